using System.Net;

namespace Zelvo;

// Deleting the account. Nothing local is wiped until the backend has deleted it or has promised to.
internal static partial class AccountLink
{
    public static void DeleteAccount(Action<bool, string> done)
    {
        if (IsLinked && Supported)
            OpenPicker(done, (_, token) => DeleteWith(token, done));
        else
            DeleteWith(token: null, done);
    }

    private static void DeleteWith(string? token, Action<bool, string> done)
    {
        if (Account is not { CurrentUser: { } user } account)
        {
            Wipe(done);
            return;
        }
        MainThread.Continue(
            DeleteRemotely(account, user.Id, Cloud.ShortId ?? "", token),
            fault =>
            {
                // A token that the backend no longer knows: the account is gone already, perhaps from another device.
                if (fault is null || account.CurrentUser is null)
                {
                    Svc.Analytics.Log("account_deleted");
                    Wipe(done);
                    return;
                }
                Log.Warn($"[AccountLink] nothing was wiped: {Cloud.Flatten(fault)}");
                done(false, Cloud.Flatten(fault));
            }
        );
    }

    private static void Wipe(Action<bool, string> done)
    {
        Cloud.SignOut();
        CloudSave.WipeLocal();
        done(true, "");
    }

    /// <summary>Runs off the main thread, so it touches nothing of the game's.</summary>
    private static async Task DeleteRemotely(
        BackendAccount account,
        string uid,
        string supportId,
        string? token
    )
    {
        try
        {
            if (token is not null)
                await account.Reauthenticate(token).ConfigureAwait(false);
        }
        // A conflict means that someone else signed in, and must not delete this player's account.
        catch (HttpRequestException fault) when (fault.StatusCode != HttpStatusCode.Conflict)
        {
            Log.Warn($"[AccountLink] reauth: {Cloud.Flatten(fault)}");
        }

        try
        {
            await account.Document(Cloud.Users, uid).Delete().ConfigureAwait(false);
            await account.DeleteUser().ConfigureAwait(false);
        }
        catch (HttpRequestException fault)
        {
            Log.Warn($"[AccountLink] user delete: {Cloud.Flatten(fault)}");
            var request = new JsonObject
            {
                ["uid"] = uid,
                ["supportId"] = supportId,
                ["at"] = BackendDocument.ServerTime,
            };
            await account.Document("deletionRequests", uid).Set(request).ConfigureAwait(false);
        }
    }
}
