/*
 * Stands in for the phone around the cloud services, so tests can launch, pause, reload and
 * question them without the real user interface. The constructor writes the content folder, opens
 * the store, lets the test prepare it, and loads the scene through Boot, which starts the services
 * in order. CloudTest owns the backend these devices talk to and offers shortcuts to its documents
 * and request log. Folders, Store, Host and Cloud.Phone are static, so a new device takes over
 * from the one before it.
 */
using Zelvo.Servers;

namespace Zelvo.Tests;

/// <summary>One launch of the cloud services on one device, under a phone that only notes what it is told.</summary>
internal sealed class CloudDevice : UiDriver, ICloudPhone
{
    public const string StoryKey = "zv.story.ep00";

    /// <summary>
    /// Replaced at each Boot, so Run starts its steps on the controller of the latest scene.
    /// </summary>
    private Component? _controller;

    /// <param name="name">Launches under one name share a data folder.</param>
    /// <param name="before">Runs on the opened store, before the cloud starts.</param>
    public CloudDevice(
        LocalBackend backend,
        string name = "a",
        Action? before = null,
        bool configured = true,
        string remote = "{}"
    )
    {
        var config = backend.Project.ClientConfig(backend.RelayUrl, backend.Identity.Settings);
        Folders.Content = backend.Write(
            "content",
            ("zv/config/remote.json", remote),
            ("zv/config/backend.json", config)
        );
        if (!configured)
            File.Delete(Path.Combine(Folders.Content, "zv/config/backend.json"));
        Folders.Data = Directory.CreateDirectory(backend.Scratch(name)).FullName;
        Store.Open(Folders.Data);
        Host.Current = new DesktopWithBrowser();
        before?.Invoke();
        Scene.Load(Boot);
        Settle();
    }

    public List<string> Toasts { get; } = [];
    /// <summary>
    /// Null after each Boot until ConfirmOr is called. Tests answer by invoking one of the two
    /// actions.
    /// </summary>
    public (Action Load, Action Keep)? Question { get; private set; }
    public int Boots { get; private set; }

    public (string Episode, string Node, int Chapter, int Charges) Standing => ("ep01", "e01_a", 1, 25);

    /// <summary>
    /// Builds a story worth the given progress: thousands become the episode of the cursor, the
    /// rest the number of choices. 2007 gives cursor e02_x with 7 choices; 1000 gives e01_x with
    /// none.
    /// </summary>
    public static void SaveStory(int progress)
    {
        var state = new StoryState { Cursor = $"e{progress / 1000:00}_x" };
        state.Choices.AddRange(Enumerable.Repeat(new ChoiceLog("n", "o", 0), progress % 1000));
        Svc.Save.Set(StoryKey, state.ToJson());
    }

    /// <summary>Enough frames for the longest chain of calls, each of which takes one.</summary>
    public void Settle() => Frames(10);

    public void Pause()
    {
        MainLoop.SetPaused(true);
        MainLoop.SetPaused(false);
        Settle();
    }

    /// <summary>
    /// Settles once more after the first answer, so that a callback invoked twice is caught by
    /// Assert.Single.
    /// </summary>
    public (bool Ok, string Message) Do(Action<Action<bool, string>> action)
    {
        var results = new List<(bool, string)>();
        action((ok, message) => results.Add((ok, message)));
        Until(() => results.Count > 0);
        Settle();
        return Assert.Single(results);
    }

    public void Finish(IEnumerable<Wait> steps)
    {
        var routine = Run(steps);
        Until(() => !routine.Running);
    }

    public void Toast(string text) => Toasts.Add(text);

    public void ConfirmOr(string title, string msg, string yes, string no, Action onYes, Action onNo) =>
        Question = (onYes, onNo);

    public Routine Run(IEnumerable<Wait> steps) => _controller!.Run(steps);

    /// <summary>
    /// Runs at launch and again on Scene.Reload. Cloud.Phone and the controller are set first,
    /// because the services started below may call back into this phone.
    /// </summary>
    private void Boot()
    {
        (_controller, Question, Cloud.Phone) = (
            new Widget("Phone", Scene.Root).Add<Controller>(),
            null,
            this
        );
        Boots++;
        RemoteDocs.Init();
        Cloud.Install();
        CloudSave.AfterBoot();
    }

    private sealed class Controller : Component;
}

internal sealed class DesktopWithBrowser : HeadlessHost
{
    /// <summary>
    /// Completes the sign-in page directly, as a player at a browser would.
    /// </summary>
    public override void OpenUrl(Uri address) => LocalIdentityProvider.Browse(address);
}

/// <summary>Gives each test a backend of its own.</summary>
public abstract class CloudTest : IDisposable
{
    protected LocalBackend Backend { get; } = new();

    public void Dispose()
    {
        Backend.Dispose();
        GC.SuppressFinalize(this);
    }

    protected System.Text.Json.Nodes.JsonObject? UserDocument(string? uid = null) =>
        Backend.Project.Documents.Get("users", uid ?? Cloud.Uid);

    /// <summary>
    /// Null when the user has no document or the document has no save, which differs from a pushed
    /// save with progress 0.
    /// </summary>
    protected int? CloudProgress() => (int?)UserDocument()?["save"]?["progress"];

    /// <summary>
    /// Counts from the creation of the backend, across all devices of the test.
    /// </summary>
    protected int RequestsFor(string text) => Backend.Requests.Count(request => request.Contains(text));
}
