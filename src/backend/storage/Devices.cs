/*
 * Registers devices under the hash of a random token and queues message titles for them. The token
 * from Register is not stored, so the device must keep it and present it in later calls, where
 * DeviceOf finds the stored hash or refuses. Send adds one row for each subscriber of the topic.
 */
using System.Text.RegularExpressions;

namespace Zelvo.Backend;

/// <summary>Push messaging: devices, their language topics, and the messages waiting for them.</summary>
public sealed partial class Devices
{
    private readonly Database _db;

    internal Devices(Database db) => _db = db;

    /// <summary>Returns the number of devices that the message now waits for.</summary>
    public int Send(string topic, string title) =>
        _db.Run(
            $"INSERT INTO messages SELECT device, {title} FROM subscriptions WHERE topic = {Checked(topic)}"
        );

    internal string Register()
    {
        var token = Secrets.NewToken();
        _db.Run($"INSERT INTO devices VALUES ({Secrets.Hash(token)})");
        return token;
    }

    internal void Subscribe(string token, string topic) =>
        _db.Run($"INSERT OR IGNORE INTO subscriptions VALUES ({DeviceOf(token)}, {Checked(topic)})");

    internal void Unsubscribe(string token, string topic) =>
        _db.Run($"DELETE FROM subscriptions WHERE device = {DeviceOf(token)} AND topic = {Checked(topic)}");

    /// <summary>
    /// Reads and deletes in one statement, so no title is returned twice.
    /// </summary>
    internal List<string> TakeMessages(string token) =>
        _db.Texts($"DELETE FROM messages WHERE device = {DeviceOf(token)} RETURNING title");

    private string DeviceOf(string token) =>
        _db.Text($"SELECT hash FROM devices WHERE hash = {Secrets.Hash(token)}")
        ?? throw Refusal.UnknownToken();

    private static string Checked(string topic) =>
        Topic().IsMatch(topic) ? topic : throw Refusal.Malformed("a topic is 'lang_' and a language code");

    /// <summary>
    /// Accepts 'lang_en' and 'lang_pt-BR' but not 'lang_e'. Unlike $, \z does not let a trailing
    /// newline through.
    /// </summary>
    [GeneratedRegex(@"^lang_[A-Za-z-]{2,16}\z")]
    private static partial Regex Topic();
}
