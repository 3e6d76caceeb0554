/*
 * Turns JSON text into plain values by recursive descent over a single position. Document reads
 * one value and insists that only white space follows; Value picks a reader from the next
 * character, and Array and Object call Value again for their contents. Readers start with the
 * position on their first character and leave it just past their last. Malformed text throws a
 * FormatException, after which the parser is not used again, so nothing is unwound.
 */
using System.Globalization;
using System.Text;

namespace Zelvo.Core;

public static partial class MiniJson
{
    /// <summary>One forward pass over one text.</summary>
    private sealed class Parser(string s)
    {
        // Downloads reach the parser, and a stack overflow cannot be caught.
        private const int MaxDepth = 128;

        // An episode repeats the same few keys thousands of times: remember the latest by a cheap hash.
        private readonly string?[] _recentKeys = new string?[64];
        /// <summary>
        /// Number of arrays and objects open at this point: Descend raises it, and the closing
        /// bracket lowers it, so siblings do not add up.
        /// </summary>
        private int _depth;

        private int Pos { get; set; }

        private bool End => Pos >= s.Length;

        public object? Document()
        {
            var root = Value();
            // Peek and Take throw at the end of the text, where a complete document is meant to
            // be, so the check here uses SkipSpace and End instead.
            SkipSpace();
            return End ? root : throw Error("trailing characters");
        }

        /// <summary>
        /// Peek skips white space first, so the chosen reader finds the position exactly on the
        /// character tested here. Anything unrecognised goes to Number, which reports it.
        /// </summary>
        private object? Value() =>
            Peek() switch
            {
                '"' => String(),
                '[' => Array(),
                '{' => Object(),
                't' => Literal("true", true),
                'f' => Literal("false", false),
                'n' => Literal("null", null),
                _ => Number(),
            };

        private List<object?> Array()
        {
            Descend();
            var items = new List<object?>();
            if (!Take(']'))
            {
                // A comma commits to another value, so [1,] fails in Number on the closing
                // bracket.
                do items.Add(Value());
                while (Take(','));
                Expect(']', "',' or ']' expected");
            }
            _depth--;
            return items;
        }

        private JsonObject Object()
        {
            Descend();
            var members = new JsonObject(capacity: 7);
            if (!Take('}'))
            {
                do
                {
                    // Key demands a quote after each comma, so a trailing comma before the closing
                    // brace is an error.
                    var key = Key();
                    Expect(':', "':' expected");
                    members[key] = Value();
                } while (Take(','));
                Expect('}', "',' or '}' expected");
            }
            _depth--;
            return members;
        }

        private void Descend()
        {
            // The 128th open level passes and the 129th throws, before the bracket is stepped
            // over.
            if (++_depth > MaxDepth)
                throw Error("nested too deeply");
            Pos++;
        }

        private string Key()
        {
            if (Peek() != '"')
                throw Error("key expected");
            var text = Quoted();
            if (text.IsEmpty)
                return "";
            // The ref lets the assignment below write into the array slot. For "id" the slot is
            // (105 * 31 + 100 * 7 + 2) % 64 = 53. Keys that share a slot are told apart by
            // SequenceEqual, so a collision only costs a new string. The empty key has left
            // already, since it has no first character.
            ref var recent = ref _recentKeys[
                (text[0] * 31 + text[^1] * 7 + text.Length) % _recentKeys.Length
            ];
            return recent is not null && text.SequenceEqual(recent) ? recent : recent = text.ToString();
        }

        private string String() => Quoted().ToString();

        private ReadOnlySpan<char> Quoted()
        {
            Pos++;
            var run = PlainRun();
            // PlainRun stops on a quote or backslash or throws, so this index is in range. A
            // string without escapes is returned as a slice of the source, without a copy.
            if (s[Pos++] == '"')
                return run;

            var text = new StringBuilder().Append(run);
            // Each turn starts just past a backslash. For a\nb the first run is "a", Escape gives
            // the line feed, PlainRun gives "b", and the closing quote ends the loop. Adjacent
            // escapes simply have an empty run between them.
            do text.Append(Escape()).Append(PlainRun());
            while (s[Pos++] == '\\');
            return text.ToString();
        }

        /// <summary>Reads up to the next quote or backslash.</summary>
        private ReadOnlySpan<char> PlainRun()
        {
            var rest = s.AsSpan(Pos);
            var length = rest.IndexOfAny('"', '\\');
            if (length < 0)
                throw Unterminated();
            Pos += length;
            return rest[..length];
        }

        private char Escape() =>
            (End ? throw Unterminated() : s[Pos++]) switch
            {
                var same and ('"' or '/' or '\\') => same,
                'b' => '\b',
                'f' => '\f',
                'n' => '\n',
                'r' => '\r',
                't' => '\t',
                'u' => CodeUnit(),
                _ => throw Error("bad escape"),
            };

        private char CodeUnit()
        {
            const int Digits = 4;
            if (
                Pos + Digits > s.Length
                || !ushort.TryParse(
                    s.AsSpan(Pos, Digits),
                    NumberStyles.HexNumber,
                    CultureInfo.InvariantCulture,
                    out var unit
                )
            )
                throw Error("bad escape");
            Pos += Digits;
            return (char)unit;
        }

        private object? Literal(string word, object? value)
        {
            // What follows the word is left to the caller: in [truex] the literal is read and the
            // x then fails where a comma or bracket is expected.
            if (!s.AsSpan(Pos).StartsWith(word))
                throw Error("bad literal");
            Pos += word.Length;
            return value;
        }

        private double Number()
        {
            var rest = s.AsSpan(Pos);
            // Takes the longest run of characters a number may hold and lets TryParse judge it, so
            // 1-2 is one bad number, not two. A length below 0 means the run reaches the end of
            // the text. An overflow such as 1e999 is refused as infinite.
            var length = rest.IndexOfAnyExcept("+-0123456789.eE");
            if (length == 0)
                throw Error($"unexpected '{rest[0]}'");
            var run = length < 0 ? rest : rest[..length];
            if (
                !double.TryParse(run, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
                || double.IsInfinity(number)
            )
                throw Error("bad number");
            Pos += run.Length;
            return number;
        }

        private void SkipSpace()
        {
            while (!End && char.IsWhiteSpace(s[Pos]))
                Pos++;
        }

        private char Peek()
        {
            SkipSpace();
            return End ? throw new FormatException("JSON: unexpected end") : s[Pos];
        }

        private bool Take(char c)
        {
            if (Peek() != c)
                return false;
            Pos++;
            return true;
        }

        private void Expect(char c, string complaint)
        {
            if (!Take(c))
                throw Error(complaint);
        }

        private FormatException Error(string what) => new($"JSON: {what} at {Pos}");

        private static FormatException Unterminated() => new("JSON: unterminated string");
    }
}
