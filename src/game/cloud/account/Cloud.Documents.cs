/*
 * Writes the signed-in user's profile, and reads, announces and deletes the jump that support may
 * have left for that user. Doc finds both documents by the user id, so nothing is sent while
 * nobody is signed in. Answers arrive later on the main thread, and those of the profile write and
 * the jump read are dropped if the user has changed meanwhile. A jump stays pending until it is
 * consumed or the user is set anew.
 */
using System.Runtime.InteropServices;

namespace Zelvo;

// The profile that support reads, and the jump that support may leave.
internal static partial class Cloud
{
    public const string Users = "users";

    /// <summary>The time of something that has not happened, for rate limits.</summary>
    public const double Never = double.NegativeInfinity;

    private const string SupportJumps = "supportJumps";
    private const string CreatedKey = "zv.cloud.created";
    private const double UserPushSeconds = 60;

    private static double _lastUserPush = Never;

    /// <summary>Carries the node id.</summary>
    public static event Action<string>? OnSupportJump;

    public static string? PendingJump { get; private set; }

    public static string? PendingJumpEp { get; private set; }

    public static string PlatformName => RuntimeInformation.RuntimeIdentifier;

    public static void PushUser(bool force = false)
    {
        // Unforced writes are at least 60 seconds apart: one asked for 20 seconds after the last
        // is dropped, not queued. Never lies infinitely far back, so the first one passes.
        if (Doc(Users) is not { } doc || (!force && FrameClock.Since(_lastUserPush) < UserPushSeconds))
            return;
        // Counted from the start of the write, so a failed one also holds back the next unforced
        // one.
        _lastUserPush = FrameClock.Now;
        var uid = Uid;
        WarnIfFails(
            doc.Merge(Profile()),
            "[Cloud] users write",
            otherwise: () =>
            {
                // The flag speaks for the current user, so a late answer for another must not set
                // it.
                if (Uid != uid)
                    return;
                Prefs.SetInt(CreatedKey, 1);
                Prefs.Save();
            }
        );
    }

    public static void ReadSupportJump()
    {
        if (Doc(SupportJumps) is not { } doc)
            return;
        var uid = Uid;
        MainThread.Continue(
            doc.Get(),
            read =>
            {
                if (read.Fault is { } fault)
                    Log.Warn($"[Cloud] supportJumps read: {Flatten(fault)}");
                else if (Uid == uid && LenientJson.ParseObject(read.Value) is { } jump)
                    Announce(jump);
            }
        );
    }

    /// <summary>
    /// The pending jump is cleared at once, without waiting for the backend. If the delete fails,
    /// the document remains and a later read announces it again.
    /// </summary>
    public static void ConsumeJump()
    {
        (PendingJump, PendingJumpEp) = (null, null);
        if (Doc(SupportJumps) is { } doc)
            WarnIfFails(doc.Delete(), "[Cloud] supportJumps delete failed");
    }

    private static void Announce(JsonObject jump)
    {
        // The node may stand under any of three names, and the first one present is taken.
        var node =
            MiniJson.Str(jump, "nodeId") ?? MiniJson.Str(jump, "node") ?? MiniJson.Str(jump, "startNodeId");
        if (string.IsNullOrEmpty(node))
        {
            Log.Warn("[Cloud] supportJumps doc without nodeId");
            return;
        }
        Log.Info($"[Cloud] support jump waiting: {node}");
        (PendingJump, PendingJumpEp) = (node, MiniJson.Str(jump, "episode"));
        // Raised after the pending fields are set, because the event carries only the node and a
        // listener may need the episode too.
        OnSupportJump?.Invoke(node);
    }

    private static JsonObject Profile()
    {
        // With no phone on screen, blanks and zeros are sent for the player's standing.
        var (episode, node, chapter, charges) = Phone?.Standing ?? ("", "", 0, 0);
        var profile = new JsonObject
        {
            ["supportId"] = ShortId,
            ["localSupportId"] = SupportId.Local(),
            ["lang"] = Loc.Lang,
            ["platform"] = PlatformName,
            ["appVersion"] = Host.Version,
            ["episode"] = episode,
            ["node"] = node,
            ["chapter"] = chapter,
            ["charges"] = charges,
            ["pushTopic"] = Push.Topic,
            ["pushAllowed"] = Native.PushStatus(),
            ["updatedAt"] = BackendDocument.ServerTime,
        };
        // Sent until a write has succeeded and PushUser has set the flag, so that later merges
        // leave the creation time as it was.
        if (Store.GetInt(CreatedKey) == 0)
            profile["createdAt"] = BackendDocument.ServerTime;
        return profile;
    }
}
