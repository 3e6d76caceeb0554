/*
 * Keeps one value in memory and mirrors it to a JSON file. The constructor reads the file once;
 * after that, reads come from memory, and an assignment replaces the memory first and then the
 * file. File and JSON faults are logged, not thrown, so callers go on with the value in memory.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Zelvo.Platform;

/// <summary>A value that holds a token, kept between runs in a file that only its owner can read.</summary>
internal sealed class CredentialFile<T>
    where T : class
{
    private readonly string _path;
    private volatile T? _value;

    public CredentialFile(string folder, string name, BackendSettings backend)
    {
        // Named after the project, so that one backend is never shown another's token.
        var project = SHA256.HashData(Encoding.UTF8.GetBytes($"{backend.ProjectId}/{backend.ApiKey}"));
        // Six bytes of the hash give twelve hex digits, as in account-0123456789ab.json.
        _path = Path.Combine(folder, $"{name}-{Convert.ToHexStringLower(project, 0, 6)}.json");
        Guarded(() =>
            _value = File.Exists(_path) ? BackendConnection.Read<T>(File.ReadAllText(_path)) : null
        );
    }

    public T? Value
    {
        get => _value;
        set
        {
            _value = value;
            Guarded(() => Write(value));
        }
    }

    private static void Guarded(Action access)
    {
        try
        {
            access();
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warn($"[Backend] credentials file: {fault.Message}");
        }
    }

    private void Write(T? value)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
        if (value is null)
        {
            File.Delete(_path);
            return;
        }

        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        // Setting UnixCreateMode throws on Windows.
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        // Written beside the real file and then moved over it, so a crash midway leaves the old
        // credentials whole. The flush comes before the move, lest the new name reach the disk
        // ahead of the bytes.
        var draft = _path + ".new";
        using (var file = new FileStream(draft, options))
        {
            JsonSerializer.Serialize(file, value, BackendConnection.Json);
            file.Flush(flushToDisk: true);
        }
        File.Move(draft, _path, overwrite: true);
    }
}
