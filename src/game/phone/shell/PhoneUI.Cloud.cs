/*
 * Ties the phone to the static cloud services while it is connected, and redraws what is showing
 * when they report news.
 */
namespace Zelvo;

// What the phone tells the cloud, and what it hears from it.
internal sealed partial class PhoneUI : ICloudPhone
{
    (string Episode, string Node, int Chapter, int Charges) ICloudPhone.Standing =>
        (CurrentEpisodeId, CurrentNode, CurrentChapter, Wallet.Charges);

    private void ConnectCloud()
    {
        Cloud.Phone = this;
        RemoteDocs.OnUpdated += OnRemoteDocs;
        Cloud.OnSignedIn += OnSignedIn;
        CloudSave.AfterBoot();
        // Fetched after subscribing, so that the update it brings is heard.
        Run(RemoteDocs.Fetch());
    }

    private void DisconnectCloud()
    {
        Cloud.Phone = null;
        RemoteDocs.OnUpdated -= OnRemoteDocs;
        Cloud.OnSignedIn -= OnSignedIn;
    }

    private void OnRemoteDocs()
    {
        // ShowHome refreshes the home each time, so a hidden one can wait.
        if (Screen == ScreenId.GameHome)
            RefreshHome();
        RefreshChapterCover();
    }

    private void OnSignedIn()
    {
        // Settings not built yet are not built just to be refreshed.
        _settings.IfBuilt?.RefreshSettings();
        if (Screen == ScreenId.Profile)
            OpenProfile();
    }
}
