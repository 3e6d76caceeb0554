using System.Reflection.PortableExecutable;
using System.Text;

namespace Zelvo.Capture.Tests;

/// <summary>The details that Explorer shows of a Windows program, as its version resource gives them.</summary>
internal static class ProgramDetails
{
    /// <summary>The value of each named field, such as "ProductName", that the program carries.</summary>
    public static Dictionary<string, string> Read(string program, params string[] fields)
    {
        using var reader = new PEReader(File.OpenRead(program));
        var table = reader.PEHeaders.PEHeader!.ResourceTableDirectory;
        var resources = reader.GetSectionData(table.RelativeVirtualAddress).GetContent().AsSpan().ToArray();
        var found = new Dictionary<string, string>();
        foreach (var field in fields)
        {
            // A field is its name in UTF-16 and a null, then its value from the next four-byte boundary.
            var at = resources.AsSpan().IndexOf(Encoding.Unicode.GetBytes(field + "\0"));
            if (at < 0)
                continue;
            var value = (at + 2 * (field.Length + 1) + 3) & ~3;
            var end = value;
            while (end + 1 < resources.Length && (resources[end] | resources[end + 1]) != 0)
                end += 2;
            found[field] = Encoding.Unicode.GetString(resources, value, end - value);
        }
        return found;
    }
}
