using System.Buffers;
using System.Text;
using System.Text.Unicode;

namespace Hedgerow.Platform;

/// <summary>
/// Text read strictly as UTF-8, past the byte-order mark that an editor may begin a file with, and cut short whole.
/// </summary>
public static class Utf8Text
{
    static ReadOnlySpan<byte> Mark => [0xEF, 0xBB, 0xBF];

    /// <summary>What <see cref="Leniently"/> writes in place of each sequence of bytes that is not UTF-8.</summary>
    public const char Unreadable = '\uFFFD';

    /// <summary>The text of the bytes past their mark, each sequence that is not UTF-8 read as <see cref="Unreadable"/>.</summary>
    public static string Leniently(ReadOnlyMemory<byte> bytes) => Encoding.UTF8.GetString(WithoutMark(bytes).Span);

    /// <summary>The bytes without the byte-order mark, if they begin with one.</summary>
    public static ReadOnlyMemory<byte> WithoutMark(ReadOnlyMemory<byte> bytes) =>
        bytes.Span.StartsWith(Mark) ? bytes[Mark.Length..] : bytes;

    /// <summary>
    /// The text of the bytes, or false where they are not UTF-8; a lenient reading would turn such bytes silently
    /// into replacement characters. <paramref name="readable"/> is how many bytes read cleanly, mark included.
    /// </summary>
    public static bool TryDecode(ReadOnlyMemory<byte> bytes, out string text, out int readable)
    {
        var body = WithoutMark(bytes).Span;
        var skipped = bytes.Length - body.Length;
        // Most text is good: decoded straight into its string, without a buffer as large again.
        if (Utf8.IsValid(body))
        {
            (text, readable) = (Encoding.UTF8.GetString(body), bytes.Length);
            return true;
        }
        var chars = new char[body.Length];
        var status = Utf8.ToUtf16(body, chars, out var read, out var written, replaceInvalidSequences: false);
        readable = skipped + read;
        text = status == OperationStatus.Done ? new(chars, 0, written) : "";
        return status == OperationStatus.Done;
    }

    /// <summary>The text, or its first <paramref name="most"/> characters and "…": a pair of surrogates is never split.</summary>
    public static string Shortened(string text, int most) =>
        text.Length <= most ? text : text[..(char.IsHighSurrogate(text[most - 1]) ? most - 1 : most)] + "…";
}
