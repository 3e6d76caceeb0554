namespace Zelvo.Backend;

/// <summary>A person as the identity provider vouches for them.</summary>
public sealed record Identity(string Issuer, string Subject, string Email);

/// <summary>Who is calling, and when they last proved their identity with this token.</summary>
public sealed record Session(string Hash, string Uid, DateTimeOffset ProvenAt);

/// <summary>Users, their tokens and the one identity each may be linked to.</summary>
public sealed class Accounts
{
    private static readonly TimeSpan RecentSignIn = TimeSpan.FromMinutes(5);

    /// <summary>A token that goes unused this long expires; every use starts the time again.</summary>
    public static readonly TimeSpan SessionLifetime = TimeSpan.FromDays(60);

    // The time of use is written at most this often, not on every request.
    private static readonly TimeSpan UseResolution = TimeSpan.FromHours(1);

    private readonly Database _db;
    private readonly TimeProvider _clock;

    internal Accounts(Database db, TimeProvider clock) => (_db, _clock) = (db, clock);

    private long Now => _clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>
    /// The session of a token that is known and has not expired. Its first use retires the token it renewed.
    /// A user with no linked identity has no other way back to their account, so their tokens never expire.
    /// </summary>
    public Session Authenticate(string token)
    {
        var hash = Secrets.Hash(token);
        var (session, usedAt, replaces) = _db.Rows(
                $"SELECT uid, proven_at, used_at, replaces FROM sessions WHERE hash = {hash}",
                row =>
                    (
                        new Session(
                            hash,
                            row.GetString(0),
                            DateTimeOffset.FromUnixTimeSeconds(row.GetInt64(1))
                        ),
                        row.IsDBNull(2) ? (long?)null : row.GetInt64(2),
                        row.IsDBNull(3) ? null : row.GetString(3)
                    )
            )
            .FirstOrDefault();
        if (session is null)
            throw Refusal.UnknownToken();
        if (Now - usedAt > (long)SessionLifetime.TotalSeconds && EmailOf(session.Uid) is not null)
        {
            _db.Run($"DELETE FROM sessions WHERE hash = {hash}");
            throw Refusal.UnknownToken();
        }
        if (usedAt is null || Now - usedAt >= (long)UseResolution.TotalSeconds || replaces is not null)
            _db.Transact(() =>
            {
                _db.Run($"UPDATE sessions SET used_at = {Now}, replaces = NULL WHERE hash = {hash}");
                _db.Run($"DELETE FROM sessions WHERE hash = {replaces}");
            });
        return session;
    }

    /// <summary>
    /// A new token for the same user. The old one keeps working until the new one is first used. The new one
    /// is as recently proven as the old one, so that renewing cannot stand in for signing in again.
    /// </summary>
    public string Renew(Session session) =>
        _db.Transact(() =>
        {
            ForgetExpired();
            return OpenSession(session.Uid, session.Hash, session.ProvenAt).Token;
        });

    /// <summary>
    /// Signs the user out everywhere but here. Returns the number of tokens revoked. A linked user must have signed
    /// in lately; an anonymous one cannot, so the token is the whole proof, and the phones signed out have no way back.
    /// Here includes this token's renewal not yet used, which a game that renewed and then revoked with its old token
    /// is about to take up.
    /// </summary>
    public int RevokeOthers(Session session)
    {
        if (EmailOf(session.Uid) is not null)
            RequireRecentSignIn(session);
        return _db.Run(
            $"DELETE FROM sessions WHERE uid = {session.Uid} AND hash <> {session.Hash} AND replaces IS NOT {session.Hash}"
        );
    }

    public bool Exists(string uid) => _db.Text($"SELECT uid FROM users WHERE uid = {uid}") is not null;

    /// <summary>The address of the linked identity; null for an anonymous user.</summary>
    public string? EmailOf(string uid) => _db.Text($"SELECT email FROM identities WHERE uid = {uid}");

    public (string Uid, string Token) SignInAnonymously() =>
        _db.Transact(() =>
        {
            ForgetExpired();
            return OpenSession(CreateUser());
        });

    /// <summary>Signs in as the identity's user, who is created if there is none.</summary>
    public (string Uid, string Token) SignIn(Identity identity) =>
        _db.Transact(() =>
        {
            ForgetExpired();
            return OpenSession(OwnerOf(identity) ?? Attach(CreateUser(), identity));
        });

    /// <summary>
    /// Starts the time of use of the tokens kept from before tokens could expire, which have none, from now: they
    /// stay valid for a whole lifetime, and then expire as others do even if they are never presented again.
    /// </summary>
    public int DateUndated() => _db.Run($"UPDATE sessions SET used_at = {Now} WHERE used_at IS NULL");

    /// <summary>Deletes the tokens that have expired, which would otherwise stay until they are presented.</summary>
    public int ForgetExpired() =>
        _db.Run(
            $"DELETE FROM sessions WHERE used_at < {Now - (long)SessionLifetime.TotalSeconds} AND uid IN (SELECT uid FROM identities)"
        );

    public void Link(Session session, Identity identity) =>
        _db.Transact(() =>
        {
            var owner = OwnerOf(identity);
            if (owner is not null && owner != session.Uid)
                throw Refusal.Conflict("this identity belongs to another user");
            if (owner is null && EmailOf(session.Uid) is not null)
                throw Refusal.Conflict("this user is linked to another identity");
            if (owner is null)
                Attach(session.Uid, identity);
            MarkProven(session);
        });

    public void Unlink(Session session) => _db.Run($"DELETE FROM identities WHERE uid = {session.Uid}");

    public void Reauthenticate(Session session, Identity identity)
    {
        if (OwnerOf(identity) != session.Uid)
            throw Refusal.Conflict("this identity is not this user's");
        MarkProven(session);
    }

    public void DeleteOwn(Session session)
    {
        if (EmailOf(session.Uid) is not null)
            RequireRecentSignIn(session);
        Delete(session.Uid);
    }

    /// <summary>The user's tokens, identity and documents go too, and their events become nobody's.</summary>
    public void Delete(string uid) => _db.Run($"DELETE FROM users WHERE uid = {uid}");

    private void RequireRecentSignIn(Session session)
    {
        if (_clock.GetUtcNow() - session.ProvenAt > RecentSignIn)
            throw Refusal.Forbidden("sign in again first");
    }

    private string? OwnerOf(Identity identity) =>
        _db.Text(
            $"SELECT uid FROM identities WHERE issuer = {identity.Issuer} AND subject = {identity.Subject}"
        );

    private string CreateUser()
    {
        var uid = Secrets.NewId();
        _db.Run($"INSERT INTO users VALUES ({uid})");
        return uid;
    }

    private string Attach(string uid, Identity identity)
    {
        _db.Run(
            $"INSERT INTO identities VALUES ({uid}, {identity.Issuer}, {identity.Subject}, {identity.Email})"
        );
        return uid;
    }

    private (string Uid, string Token) OpenSession(
        string uid,
        string? replaces = null,
        DateTimeOffset? provenAt = null
    )
    {
        var token = Secrets.NewToken();
        var proven = provenAt?.ToUnixTimeSeconds() ?? Now;
        _db.Run(
            $"INSERT INTO sessions (hash, uid, proven_at, used_at, replaces) VALUES ({Secrets.Hash(token)}, {uid}, {proven}, {Now}, {replaces})"
        );
        return (uid, token);
    }

    private void MarkProven(Session session) =>
        _db.Run($"UPDATE sessions SET proven_at = {Now} WHERE hash = {session.Hash}");
}
