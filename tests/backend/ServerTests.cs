/*
 * Drives a local backend over real HTTP and checks what it lets in, refuses, stores and revokes.
 * Most tests send a "METHOD path" string through Call or Status and compare status codes, while
 * some reach into the project object or open the SQLite store directly to see or alter what HTTP
 * does not show. Time moves only when a test advances the backend's clock, so expiry and recent
 * sign-in are tested without waiting. Many steps depend on earlier ones, because the first use of
 * a renewed token ends the token it replaces.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;
using Microsoft.IdentityModel.Tokens;

namespace Zelvo.Backend.Tests;

/// <summary>
/// xUnit builds a new instance for each test, so each gets its own backend, clock and two users,
/// and no test sees another's sessions or documents.
/// </summary>
public sealed class ServerTests : IDisposable
{
    /// <summary>
    /// Linking a Google identity turns an anonymous user into a linked one. From then on disuse
    /// ends their tokens, and deleting the account or signing out other phones needs a recent
    /// sign-in.
    /// </summary>
    private const string Link = "PUT account/providers/google";

    private readonly LocalBackend _backend = new();
    /// <summary>
    /// With Expect: 100-continue the client holds a body back for the server's go-ahead, so an
    /// early refusal, as of an oversized body, can be read as an answer instead of colliding with
    /// the upload.
    /// </summary>
    private readonly HttpClient _http = new() { DefaultRequestHeaders = { ExpectContinue = true } };
    /// <summary>
    /// Both users start anonymous, with one session each. The tests link Ann where they need a
    /// linked user and leave Bob anonymous for contrast.
    /// </summary>
    private readonly (string Uid, string Token) _ann;
    private readonly (string Uid, string Token) _bob;

    public ServerTests() =>
        (_ann, _bob) = (
            _backend.Project.Accounts.SignInAnonymously(),
            _backend.Project.Accounts.SignInAnonymously()
        );

    /// <summary>
    /// Routes without a user token are opened by this project key. It is appended to the path, so
    /// it must come last in a request string.
    /// </summary>
    private string Key => "?key=" + _backend.Project.ApiKey;

    public void Dispose()
    {
        _http.Dispose();
        _backend.Dispose();
    }

    /// <summary>
    /// Tries all sixteen pairs of collection and method, each as another user, with the key alone,
    /// with a uid in place of a token, and as the owner. Only the last may succeed.
    /// </summary>
    [Fact]
    public async Task A_user_reaches_only_their_own_documents_and_only_as_each_collection_allows()
    {
        var body = Fields($$"""{"uid":"{{_ann.Uid}}"}""");
        var allowed = new List<string>();
        foreach (var collection in new[] { "users", "supportJumps", "deletionRequests", "remoteConfig" })
        foreach (var method in new[] { "GET", "PATCH", "PUT", "DELETE" })
        {
            var request = $"{method} documents/{collection}/{_ann.Uid}";
            Assert.Equal(403, await Status(request, _bob.Token, body));
            Assert.Equal(401, await Status(request + Key, token: null, body));
            Assert.Equal(401, await Status(request, token: _ann.Uid, body));
            // Other statuses are not told apart here. A GET of a user document that was never
            // written also answers 200, which is why later tests use that read as a plain check of
            // a token.
            if (await Status(request, _ann.Token, body) == 200)
                allowed.Add($"{method} {collection}");
        }

        // The order follows the loops, collection first and then method, so a change to either
        // array reorders this list.
        Assert.Equal(
            [
                "GET users",
                "PATCH users",
                "DELETE users",
                "GET supportJumps",
                "DELETE supportJumps",
                "PUT deletionRequests",
            ],
            allowed
        );
        // Bob writes to his own path, but the body still names Ann's uid. The same body gave 200
        // on Ann's path, so the uid inside must match the user.
        Assert.Equal(403, await Status($"PUT documents/deletionRequests/{_bob.Uid}", _bob.Token, body));
    }

    [Fact]
    public async Task A_merge_replaces_each_field_whole_and_the_server_keeps_the_times()
    {
        var merge = $"PATCH documents/users/{_ann.Uid}";
        const string Times = """["createdAt","updatedAt"]""";
        // Naming both fields in serverTime has the server fill them from its clock, here 21:00 on
        // 12 March 2027.
        await Status(merge, _ann.Token, Fields("""{"lang":"en","save":{"prefs":{"zv.a":"i:1"}}}""", Times));
        _backend.Clock.Now += TimeSpan.FromDays(1);
        // This merge asks for no server times and sends its own. The stored result keeps the first
        // createdAt, moves updatedAt on by the day that passed, and drops both "1999" values.
        await Status(
            merge,
            _ann.Token,
            Fields("""{"save":{"prefs":{"zv.b":"i:2"}},"createdAt":"1999","updatedAt":"1999"}""")
        );

        // The field "lang" was not sent again and stays. The field "save" was, so its old content
        // goes as a whole: "zv.a" is not merged with "zv.b".
        Assert.Equal(
            """{"lang":"en","save":{"prefs":{"zv.b":"i:2"}},"createdAt":"2027-03-12T21:00:00.0000000Z","updatedAt":"2027-03-13T21:00:00.0000000Z"}""",
            _backend.Project.Documents.Get(Documents.Users, _ann.Uid)!.ToJsonString()
        );
    }

    /// <summary>
    /// Covers malformed JSON, wrong shapes, duplicate names, lone surrogates, excessive nesting,
    /// size, missing keys and unknown routes. The "ÿ" case goes out as the single byte FF, which is
    /// never valid UTF-8. In the 413 case the string alone has MaxLength characters, so the JSON
    /// around it takes the body past that number.
    /// </summary>
    [Fact]
    public async Task Bad_requests_are_refused_with_a_reason_and_change_nothing()
    {
        var merge = $"PATCH documents/users/{_ann.Uid}";
        // Placed before a faulty event in one batch, this shows that a batch is refused whole: had
        // the good one been stored, the check for no events at the end would fail.
        const string GoodEvent = """{"name":"a","parameters":{},"properties":{}}""";
        (string Request, string? Body, int Status)[] cases =
        [
            (merge, "", 400),
            (merge, "[1]", 400),
            (merge, """{"fields":{"a":1""", 400),
            (merge, Fields("7"), 400),
            (merge, Fields("""{"a":1,"a":2}"""), 400),
            (merge, Fields("""{"a":"\ud800"}"""), 400),
            (merge, Fields("""{"\ud800":1}"""), 400),
            (merge, Fields("""{"a":"ÿ"}"""), 400),
            (merge, Fields("{}", "[1]"), 400),
            (merge, Fields($$"""{"a":{{new string('[', 500)}}{{new string(']', 500)}}}"""), 400),
            (merge, Fields($$"""{"a":"{{new string('x', Documents.MaxLength)}}"}"""), 413),
            (Link, """{"idToken":5}""", 400),
            (Link, """{"idToken":""}""", 403),
            (Link, """{"idToken":"ann@x.org"}""", 403),
            (
                "POST events" + Key,
                $$"""{"events":[{{GoodEvent}},{"name":"b","parameters":{"a":[]},"properties":{} }]}""",
                400
            ),
            ("POST events?key=wrong", $$"""{"events":[{{GoodEvent}}]}""", 403),
            ("POST sign-in/anonymous", null, 403),
            ("PUT device/topics/lang_en", null, 401),
            ("GET databases/(default)/documents/content_manifests/ep02?key=wrong", null, 403),
            ("GET databases/(default)/documents/content_manifests/ep02" + Key, null, 404),
            ("GET files/..%2Fbackend.db", null, 404),
            ("GET documents/users", null, 404),
            ("PUT databases/(default)/documents/remoteConfig" + Key, "{}", 405),
        ];

        foreach (var (request, body, status) in cases)
        {
            // Ann's valid token goes with every case, so the 403 and 401 answers on the keyed and
            // device routes show that a user token does not open those.
            var answer = await Call(request, _ann.Token, body);
            // The request is on both sides only so that a failure message names the case.
            Assert.Equal((request, status), (request, answer.Status));
            Assert.NotNull(JsonNode.Parse(answer.Body)!["error"]);
        }
        Assert.Null(_backend.Project.Documents.Get(Documents.Users, _ann.Uid));
        Assert.Empty(_backend.Project.Events.Latest(10));
    }

    [Fact]
    public async Task Only_a_sound_ID_token_signs_in()
    {
        // The forger's signature is valid under its own key, so only a check against the issuer's
        // key can turn the token away.
        using var forger = RSA.Create(2048);
        // Both ends of the validity window move together, giving a well-formed hour in 2020 that
        // has long ended, rather than an expiry that precedes its start.
        var past = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        Action<SecurityTokenDescriptor>[] flaws =
        [
            token => token.Issuer = "https://elsewhere.example/",
            token => token.Audience = "another-app",
            token => (token.NotBefore, token.Expires) = (past, past.AddHours(1)),
            token => token.SigningCredentials = null,
            token =>
                token.SigningCredentials = new(
                    new RsaSecurityKey(forger) { KeyId = "test" },
                    SecurityAlgorithms.RsaSha256
                ),
            token => token.Claims.Remove("sub"),
        ];

        foreach (var flaw in flaws)
            Assert.Equal(403, await Status("POST sign-in/identity" + Key, null, Proof("ann@x.org", flaw)));
        // The same proof without a flaw is accepted, so each refusal above came from its one flaw
        // and not from the setup.
        Assert.Equal(200, await Status("POST sign-in/identity" + Key, null, Proof("ann@x.org")));
    }

    /// <summary>
    /// Order matters here: link, open a second session, let the sign-in grow stale, prove identity
    /// again, then delete.
    /// </summary>
    [Fact]
    public async Task Deleting_a_linked_user_needs_their_own_recent_sign_in_and_revokes_every_token()
    {
        Assert.Equal(200, await Status(Link, _ann.Token, Proof("ann@x.org")));
        // An identity belongs to one user at a time. Bob stays anonymous after this conflict,
        // which the last assertion relies on.
        Assert.Equal(409, await Status(Link, _bob.Token, Proof("ann@x.org")));
        var elsewhere = JsonNode.Parse(
            (await Call("POST sign-in/identity" + Key, null, Proof("ann@x.org"))).Body
        )!;
        // Signing in with a linked identity opens another session for the same user instead of
        // making a new one.
        Assert.Equal(_ann.Uid, (string?)elsewhere["user"]!["id"]);
        // One hour is enough for the sign-in to stop counting as recent, though the token itself
        // still works.
        _backend.Clock.Now += TimeSpan.FromHours(1);

        // A valid proof of a different identity is a conflict and refreshes nothing, as the 403 on
        // the next line shows.
        Assert.Equal(409, await Status("POST account/reauthenticate", _ann.Token, Proof("bob@x.org")));
        Assert.Equal(403, await Status("DELETE account", _ann.Token));
        Assert.Equal(200, await Status("POST account/reauthenticate", _ann.Token, Proof("ann@x.org")));
        Assert.Equal(200, await Status("DELETE account", _ann.Token));

        // The second phone's token took no part in the deletion, yet it ends with the account.
        Assert.Equal(
            401,
            await Status($"PATCH documents/users/{_ann.Uid}", (string?)elsewhere["token"], Fields("{}"))
        );
        // Bob's sign-in is just as old, but an anonymous user has no identity to prove again, so
        // the token alone is enough.
        Assert.Equal(200, await Status("DELETE account", _bob.Token));
    }

    [Fact]
    public async Task A_renewed_token_is_no_fresher_proof_of_identity_than_the_one_it_replaces()
    {
        Assert.Equal(200, await Status(Link, _ann.Token, Proof("ann@x.org")));
        _backend.Clock.Now += TimeSpan.FromHours(1);
        var renewed = (string)
            JsonNode.Parse((await Call("POST account/token", _ann.Token, null)).Body)!["token"]!;

        // The renewed token carries over the age of the old sign-in. If renewal reset it, a stolen
        // old token could be renewed into the right to delete the account.
        Assert.Equal(403, await Status("DELETE account/sessions", renewed));
        Assert.Equal(403, await Status("DELETE account", renewed));
        Assert.Equal(200, await Status("POST account/reauthenticate", renewed, Proof("ann@x.org")));
        // Renewing after the new proof carries its freshness over too, so this token passes both
        // checks that the earlier one failed.
        var again = (string)JsonNode.Parse((await Call("POST account/token", renewed, null)).Body)!["token"]!;
        Assert.Equal(200, await Status("DELETE account/sessions", again));
        Assert.Equal(200, await Status("DELETE account", again));
    }

    [Fact]
    public async Task A_linked_user_who_has_not_signed_in_lately_may_not_sign_out_their_other_phones()
    {
        // Counted before linking, so the final comparison also shows that linking adds no session
        // and that the refused request removed none.
        var before = SessionCount();
        Assert.Equal(200, await Status(Link, _ann.Token, Proof("ann@x.org")));
        _backend.Clock.Now += TimeSpan.FromHours(1);
        Assert.Equal(403, await Status("DELETE account/sessions", _ann.Token));
        Assert.Equal(before, SessionCount());
    }

    [Fact]
    public async Task An_anonymous_user_signs_out_their_other_phones_with_the_token_alone_and_keeps_it_for_good()
    {
        // Two renewals of one token: the first, once used, retires that token; the second is never used.
        var (elsewhere, unused) = (await Renew(_bob.Token), await Renew(_bob.Token));
        _backend.Clock.Now += TimeSpan.FromDays(30);
        // This first use of the renewal ends Bob's original token, so only the unused sibling is
        // left to revoke and the count below is 1, not 2.
        Assert.Equal(200, await Status($"GET documents/users/{_bob.Uid}", elsewhere));

        var answer = await Call("DELETE account/sessions", elsewhere, null);

        Assert.Equal((200, 1), (answer.Status, (int)JsonNode.Parse(answer.Body)!["revoked"]!));
        var statuses = new List<int>();
        // Each token reads its own user's document, so a live token gives 200 and a 401 can only
        // mean that the token is dead.
        foreach (var token in new[] { _bob.Token, unused, elsewhere, _ann.Token })
            statuses.Add(
                await Status("GET documents/users/" + (token == _ann.Token ? _ann.Uid : _bob.Uid), token)
            );
        Assert.Equal([401, 401, 200, 200], statuses);
        // The token is the only way back to the save, so no disuse ends it.
        _backend.Clock.Now += Accounts.SessionLifetime * 5;
        Assert.Equal(200, await Status($"GET documents/users/{_bob.Uid}", elsewhere));
    }

    [Fact]
    public async Task A_token_expires_after_long_disuse_and_its_renewal_retires_it_on_first_use()
    {
        Assert.Equal(200, await Status(Link, _ann.Token, Proof("ann@x.org")));
        var read = $"GET documents/users/{_ann.Uid}";
        var lifetime = Accounts.SessionLifetime;
        // Each read restarts the token's lifetime. After three rounds the token is three lifetimes
        // less three days old, yet it was never idle for a whole one.
        foreach (var _ in Enumerable.Range(0, 3))
        {
            _backend.Clock.Now += lifetime - TimeSpan.FromDays(1);
            Assert.Equal(200, await Status(read, _ann.Token));
        }
        var renewed = (string)
            JsonNode.Parse((await Call("POST account/token", _ann.Token, null)).Body)!["token"]!;
        // Renewal alone does not end the old token, so a client that loses the answer is not
        // locked out. The next two lines show that the first use of the new one does.
        Assert.Equal(200, await Status(read, _ann.Token));
        Assert.Equal(200, await Status(read, renewed));
        Assert.Equal(401, await Status(read, _ann.Token));

        _backend.Clock.Now += lifetime + TimeSpan.FromMinutes(1);
        Assert.Equal(401, await Status(read, renewed));
        // An expired token cannot be renewed either, so a linked user has to sign in again.
        Assert.Equal(401, await Status("POST account/token", renewed));
        // An anonymous player has no other way back to their save, so their token outlives any disuse.
        Assert.Equal(200, await Status($"GET documents/users/{_bob.Uid}", _bob.Token));
    }

    [Fact]
    public async Task Expired_tokens_are_deleted_at_the_next_sign_in_even_if_never_presented_again()
    {
        Assert.Equal(200, await Status(Link, _ann.Token, Proof("ann@x.org")));
        foreach (var _ in Enumerable.Range(0, 3))
            Assert.Equal(200, await Status("POST sign-in/identity" + Key, null, Proof("ann@x.org")));
        // Two sessions from the constructor and three from the sign-ins. Linking reused Ann's.
        Assert.Equal(5, SessionCount());

        _backend.Clock.Now += Accounts.SessionLifetime + TimeSpan.FromMinutes(1);
        Assert.Equal(200, await Status("POST sign-in/anonymous" + Key, null));

        // Left are Bob's anonymous session, which does not expire, and the one just opened. All
        // four of Ann's are gone, though none was presented again.
        Assert.Equal(2, SessionCount());
    }

    /// <summary>
    /// Dropping a column imitates a store with the older table. Opening a project on it has to add
    /// the column without losing rows.
    /// </summary>
    [Fact]
    public void A_store_whose_sessions_lack_either_newer_column_gains_it_and_keeps_its_tokens()
    {
        foreach (var column in new[] { "used_at", "replaces" })
        {
            var folder = _backend.Scratch("old-" + column);
            string token;
            using (var project = new Project(folder, _backend.Clock))
                token = project.Accounts.SignInAnonymously().Token;
            using (var old = OpenStore(folder))
            {
                using var drop = old.CreateCommand();
                drop.CommandText = $"ALTER TABLE sessions DROP COLUMN {column}";
                drop.ExecuteNonQuery();
            }

            using var reopened = new Project(folder, _backend.Clock);
            // Authenticate throws a Refusal for a token it does not accept, so returning normally
            // is the assertion.
            reopened.Accounts.Authenticate(token);
        }
    }

    /// <summary>
    /// Tokens with no recorded use are dated when the store is next opened, not treated as already
    /// expired. Two sessions of one identity show both outcomes: one is used within the lifetime
    /// and the other is not.
    /// </summary>
    [Fact]
    public void A_linked_token_kept_from_before_tokens_expired_lasts_a_lifetime_from_the_upgrade_then_goes()
    {
        var folder = _backend.Scratch("undated");
        var (kept, unused) = ("", "");
        using (var project = new Project(folder, _backend.Clock))
        {
            var identity = new Identity("https://id.example", "ann", "ann@x.org");
            (kept, unused) = (
                project.Accounts.SignIn(identity).Token,
                project.Accounts.SignIn(identity).Token
            );
        }
        using (var old = OpenStore(folder))
        {
            using var undate = old.CreateCommand();
            undate.CommandText = "UPDATE sessions SET used_at = NULL";
            undate.ExecuteNonQuery();
        }
        // Two lifetimes pass while no project is open. If the tokens were dated from their
        // creation, both would be dead at the next opening.
        _backend.Clock.Now += Accounts.SessionLifetime * 2;
        using (var upgraded = new Project(folder, _backend.Clock))
        {
            // One minute short of a lifetime after the upgrade, the kept token still works, and
            // this use restarts its time.
            _backend.Clock.Now += Accounts.SessionLifetime - TimeSpan.FromMinutes(1);
            upgraded.Accounts.Authenticate(kept);
        }

        // It is now a lifetime and one minute since the upgrade, but only two minutes since the
        // kept token was used, so just the unused one has expired.
        _backend.Clock.Now += TimeSpan.FromMinutes(2);
        using var later = new Project(folder, _backend.Clock);
        later.Accounts.Authenticate(kept);
        Assert.Equal(401, Assert.Throws<Refusal>(() => later.Accounts.Authenticate(unused)).Status);
    }

    [Fact]
    public async Task The_own_token_signs_out_every_other_session_of_the_user_and_no_one_elses_but_keeps_its_renewal()
    {
        Assert.Equal(200, await Status(Link, _ann.Token, Proof("ann@x.org")));
        var phones = new List<string>();
        foreach (var _ in Enumerable.Range(0, 3))
            phones.Add(
                (string)
                    JsonNode.Parse(
                        (await Call("POST sign-in/identity" + Key, null, Proof("ann@x.org"))).Body
                    )!["token"]!
            );

        // Renewed and not yet used, as by a game that revokes with its old token before it takes up the new.
        var renewed = await Renew(phones[1]);

        var answer = await Call("DELETE account/sessions", phones[1], null);

        // The three revoked are the first and third phones and Ann's original session. The
        // caller's own token and its pending renewal are spared and not counted.
        Assert.Equal((200, 3), (answer.Status, (int)JsonNode.Parse(answer.Body)!["revoked"]!));
        var read = $"GET documents/users/{_ann.Uid}";
        var statuses = new List<int>();
        // The second phone's token is read twice on purpose: it gives 200 at first, then 401 once
        // the renewed token has been used in between.
        foreach (var token in phones.Append(_ann.Token).Append(renewed).Append(phones[1]))
            statuses.Add(await Status(read, token));
        Assert.Equal([401, 200, 401, 401, 200, 401], statuses);
        Assert.Equal(200, await Status($"GET documents/users/{_bob.Uid}", _bob.Token));
    }

    /// <summary>
    /// The scheme is matched in any letter case and extra spaces are allowed, but the token must be
    /// exact. An unknown project gives 404 even without a token, so the project is settled before
    /// the user.
    /// </summary>
    [Fact]
    public async Task Only_this_project_and_a_well_formed_bearer_token_are_let_in()
    {
        var own = $"documents/users/{_ann.Uid}";
        (string Project, string? Authorization, int Status)[] cases =
        [
            (Project.Id, $"Bearer {_ann.Token}", 200),
            (Project.Id, $"bearer {_ann.Token}", 200),
            (Project.Id, $"BEARER {_ann.Token}", 200),
            (Project.Id, $"Bearer  {_ann.Token}", 200),
            (Project.Id, "Bearer", 401),
            (Project.Id, "Bearer ", 401),
            (Project.Id, $"Basic {_ann.Token}", 401),
            (Project.Id, $"Bearer{_ann.Token}", 401),
            (Project.Id, $"Bearer {_ann.Token[..^1]}", 401),
            (Project.Id, $"Bearer {Convert.ToBase64String(RandomNumberGenerator.GetBytes(32))}", 401),
            (Project.Id, $"Bearer {_bob.Token}", 403),
            (Project.Id, null, 401),
            ("other", $"Bearer {_ann.Token}", 404),
            ("Zelvo", $"Bearer {_ann.Token}", 404),
            ("other", null, 404),
        ];
        foreach (var (project, authorization, status) in cases)
        {
            using var message = new HttpRequestMessage(
                HttpMethod.Get,
                $"{_backend.Url}/v1/projects/{project}/{own}"
            );
            // Added without validation because several cases are malformed on purpose and the
            // typed header property would not send them as written.
            if (authorization is not null)
                message.Headers.TryAddWithoutValidation("Authorization", authorization);
            using var response = await _http.SendAsync(message);
            Assert.Equal(
                (project, authorization, status),
                (project, authorization, (int)response.StatusCode)
            );
        }

        // Routes opened by the key instead of a token must also refuse another project, even when
        // the key is right.
        foreach (
            var keyed in new[] { "POST sign-in/anonymous", "GET databases/(default)/documents/remoteConfig" }
        )
        {
            var words = keyed.Split(' ');
            using var message = new HttpRequestMessage(
                new(words[0]),
                $"{_backend.Url}/v1/projects/other/{words[1]}{Key}"
            );
            using var response = await _http.SendAsync(message);
            Assert.Equal((keyed, 404), (keyed, (int)response.StatusCode));
        }
    }

    [Fact]
    public async Task A_manifest_gives_the_servers_own_address_whatever_host_the_request_names()
    {
        var folder = _backend.Write("pack", ("content/build/ep02.json", "{}"), ("media/e02_a.jpg", "a"));
        _backend.Project.Packs.Publish("ep02", folder, ["content/build/ep02.json", "media/e02_a.jpg"]);
        foreach (var host in new[] { "evil.example:9", "127.0.0.1:1", "[::1]:80", "x" })
        {
            using var message = new HttpRequestMessage(
                HttpMethod.Get,
                $"{_backend.Url}/v1/projects/{Project.Id}/databases/(default)/documents/content_manifests/ep02{Key}"
            );
            // Only the header changes; the connection still goes to the backend. Addresses built
            // from the header would send players to whatever host a request named.
            message.Headers.Host = host;
            using var response = await _http.SendAsync(message);
            var body = JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
            // The manifest is JSON held as a string inside the document's JSON, so it is parsed
            // twice.
            var files = JsonNode.Parse((string)body["fields"]!["json"]!["stringValue"]!)!["files"]!.AsArray();
            Assert.All(
                files,
                file =>
                    Assert.StartsWith(
                        $"{_backend.RelayUrl}/v1/projects/{Project.Id}/files/",
                        (string)file!["u"]!
                    )
            );
        }
    }

    [Fact]
    public async Task A_name_that_cannot_be_written_as_text_is_refused_at_publish_and_never_served_as_a_fault()
    {
        var folder = _backend.Write("pack", ("content/build/ep02.json", "{}"));
        var refusal = Assert.Throws<Refusal>(() =>
            _backend.Project.Packs.Publish(
                "ep02",
                folder,
                ["content/build/ep02.json", "media/e02_\ud800.jpg"]
            )
        );
        Assert.Equal(400, refusal.Status);
        // The refusal must not repeat the bad name, since a lone surrogate cannot be encoded as
        // UTF-8 in an answer.
        Assert.DoesNotContain(refusal.Message, char.IsSurrogate);

        // As a store from before names were held to plain ones may still hold it.
        using (var store = OpenStore(_backend.Folder))
        {
            using var insert = store.CreateCommand();
            insert.CommandText = "INSERT OR REPLACE INTO packs VALUES ('ep02', $files)";
            var hash = new string('a', 64);
            insert.Parameters.AddWithValue(
                "$files",
                $$"""{"files":[{"p":"media/e02_\ud800.jpg","s":1,"h":"{{hash}}"}]}"""
            );
            insert.ExecuteNonQuery();
        }
        var answer = await Call("GET databases/(default)/documents/content_manifests/ep02" + Key, null, null);
        Assert.Equal(404, answer.Status);
        Assert.NotNull(JsonNode.Parse(answer.Body)!["error"]);
    }

    /// <summary>
    /// Reads the table directly, so it counts the rows of all users, including expired ones not yet
    /// deleted.
    /// </summary>
    private int SessionCount()
    {
        using var store = OpenStore(_backend.Folder);
        using var count = store.CreateCommand();
        count.CommandText = "SELECT count(*) FROM sessions";
        return Convert.ToInt32(count.ExecuteScalar(), CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The caller owns the connection. Without pooling, disposing it really closes the file, so a
    /// project can reopen the store and its folder can be removed.
    /// </summary>
    private static SqliteConnection OpenStore(string folder)
    {
        var store = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = Path.Combine(folder, "backend.db"),
                Pooling = false,
            }.ToString()
        );
        store.Open();
        return store;
    }

    /// <summary>
    /// The old token stays valid until the returned one is first used, so one token can be renewed
    /// several times.
    /// </summary>
    private async Task<string> Renew(string token) =>
        (string)JsonNode.Parse((await Call("POST account/token", token, null)).Body)!["token"]!;

    /// <summary>
    /// Both arguments are pasted in unchecked, so callers can build broken bodies. For example,
    /// Fields("7") gives {"fields":7,"serverTime":[]}.
    /// </summary>
    private static string Fields(string fields, string serverTime = "[]") =>
        $$"""{"fields":{{fields}},"serverTime":{{serverTime}}}""";

    /// <summary>
    /// The optional action alters the token's description before the token is made, so a test can
    /// spoil one property and leave the rest sound.
    /// </summary>
    private string Proof(string email, Action<SecurityTokenDescriptor>? spoil = null) =>
        $$"""{"idToken":"{{_backend.Identity.IdToken(email, spoil)}}"}""";

    private async Task<int> Status(string request, string? token, string? body = null) =>
        (await Call(request, token, body)).Status;

    /// <summary>
    /// Splits the request at its space, so a path must hold none. A null body sends no content at
    /// all, while an empty string sends an empty JSON body. Failure statuses are returned, not
    /// thrown, for the caller to check.
    /// </summary>
    private async Task<(int Status, string Body)> Call(string request, string? token, string? body)
    {
        var words = request.Split(' ');
        using var message = new HttpRequestMessage(
            new(words[0]),
            $"{_backend.Url}/v1/projects/{Project.Id}/{words[1]}"
        );
        message.Headers.Authorization = token is null ? null : new("Bearer", token);
        // One byte a character, so that a case can hold bytes that are not UTF-8.
        message.Content = body is null ? null : new StringContent(body, Encoding.Latin1, "application/json");
        using var response = await _http.SendAsync(message);
        return ((int)response.StatusCode, await response.Content.ReadAsStringAsync());
    }
}
