/*
 * Draws the round face with a letter on it that a ChatRow puts beside its item. ShowSender and
 * ShowPlayer fill the same disc and label, from a cast member or from the player, and both end in
 * Place, which positions the disc and makes it visible.
 */
namespace Zelvo;

/// <summary>The face beside a message in a group chat.</summary>
internal sealed class ChatAvatar
{
    private readonly Image _disc;
    private readonly Label _initial;

    public ChatAvatar(Widget row, Action onTap)
    {
        _disc = Ui.Img(row, "Avatar", Color.White);
        Ui.Click(_disc, onTap, dip: false);
        _initial = Ui.Label(_disc, "I", "", "bubble_name", Kit.OnPrimary, TextAlign.Center)
            .Sized(12.5f)
            .Fill();
    }

    public void ShowSender(float x, float y, Person? person, Color color)
    {
        // A missing person and the id "unknown" get the same "?" face.
        if (person is null or { Id: "unknown" })
            Ui.Avatar(_disc, _initial, "unknown", Kit.AvatarChat, color, "?", person?.Id);
        else
        {
            var letter = string.IsNullOrEmpty(person.Initial)
                ? AppsUI.Initial(person.Id, null)
                : person.Initial;
            Ui.Avatar(_disc, _initial, "cast", Kit.AvatarChat, color, letter, person.Id);
        }
        Place(x, y);
    }

    public void ShowPlayer(float x, float y)
    {
        // While the player has no name, the designation number stands in for the letter.
        var letter = Player.Name is { } name ? AppsUI.Initial(null, name) : StoryFacts.DesignationNumber;
        Ui.Avatar(_disc, _initial, "cast", Kit.AvatarChat, Kit.YouHi, letter, "me", Player.Photo);
        Place(x, y);
    }

    private void Place(float x, float y) => ChatRow.Show(_disc, x, y, Kit.AvatarChat, Kit.AvatarChat);
}
