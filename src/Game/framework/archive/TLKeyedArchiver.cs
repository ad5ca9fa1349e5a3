using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Unicode;

namespace Tamblor3D;

/// <summary>
/// Turns records into save files and back: JSON text, enciphered when there is a key and behind a byte-order mark
/// when there is none. A failure is logged and answered with false; nothing throws.
/// </summary>
public static class TLKeyedArchiver
{
    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static string ToJson(ITLCoding record) => ArchiveText.Of(TLEncoder.GetEncodeDictionary(record));

    public static T FromJson<T>(string json)
        where T : ITLCoding, new() => TLDecoder.Decode<T>(TLJsonObject.Parse(json));

    public static bool ArchiveObjectToFile(ITLCoding record, string file, string? secretKey) =>
        ArchiveObjectToFile(record, file, secretKey, out _);

    /// <param name="failure">What stopped the write, when it failed.</param>
    public static bool ArchiveObjectToFile(ITLCoding record, string file, string? secretKey, out Exception? failure) =>
        Write(() => ToJson(record), file, secretKey, out failure);

    public static bool ArchiveDictionaryToFile(IDictionary records, string file, string? secretKey) =>
        ArchiveDictionaryToFile(records, file, secretKey, out _);

    /// <param name="failure">What stopped the write, when it failed.</param>
    public static bool ArchiveDictionaryToFile(IDictionary records, string file, string? secretKey, out Exception? failure) =>
        Write(() => ArchiveText.Of(TLEncoder.GetEncodeDictionary(records)), file, secretKey, out failure);

    public static bool ArchiveJsonToFile(string json, string file, string? secretKey) =>
        json != "" && Write(() => json, file, secretKey, out _);

    public static string? UnarchiveJsonWithFile(string file, string? secretKey) =>
        Read(file, secretKey, static bytes => Text(bytes, out _) is { Length: > 0 } text ? text : null);

    /// <summary>A file that holds anything but a JSON object is unreadable: damage can decipher to a lone digit.</summary>
    public static bool UnarchiveObjectWithFile<T>(string file, string? secretKey, [NotNullWhen(true)] out T? record)
        where T : class, ITLCoding, new() =>
        (record = UnarchiveJsonObjectWithFile(file, secretKey) is { } json ? TLDecoder.Decode<T>(json) : null) is not null;

    /// <summary>The JSON object that the file holds, or null when it holds anything else or cannot be read.</summary>
    public static TLJsonObject? UnarchiveJsonObjectWithFile(string file, string? secretKey) =>
        UnarchiveJsonObjectWithFile(file, secretKey, out _);

    /// <inheritdoc cref="UnarchiveJsonObjectWithFile(string, string?)"/>
    /// <param name="stored">
    /// The file's bytes as they are stored, so that a damaged file can be kept without reading it again. Only a file that
    /// is kept needs them, so they are enciphered again only when asked for.
    /// </param>
    public static TLJsonObject? UnarchiveJsonObjectWithFile(string file, string? secretKey, out Lazy<byte[]>? stored)
    {
        byte[]? read = null;
        var json = Read(file, secretKey, bytes =>
        {
            read = bytes;
            return JsonOf(bytes) is { IsObject: true } json ? json : null;
        });

        // The bytes were deciphered in place, and the cipher is its own inverse. What was read from them no longer
        // refers to them.
        stored = read is null ? null : new(() => TLEncryptRC4.Encrypt(read, secretKey));
        return json;
    }

    /// <summary>Says in the log, once for a file, that some values in it were damaged.</summary>
    public static void ReportRepaired(string file) => Log.Warning($"{file} holds damaged values; they are read as the nearest valid ones.");

    private static bool Write(Func<string> encode, string file, string? secretKey, out Exception? failure)
    {
        failure = null;
        if (file == "")
            return false;

        try
        {
            var text = Encoding.UTF8.GetBytes(encode());
            var bytes = string.IsNullOrEmpty(secretKey) ? [.. Encoding.UTF8.Preamble, .. text] : TLEncryptRC4.Encrypt(text, secretKey);
            TLFileHelper.Write(file, bytes);
            return true;
        }
        catch (Exception exception)
        {
            Log.Error($"Could not save {file}: {exception.Message}");
            failure = exception;
            return false;
        }
    }

    /// <param name="decode">What the deciphered bytes hold, or null when they hold nothing that it reads.</param>
    private static T? Read<T>(string file, string? secretKey, Func<byte[], T?> decode)
        where T : class
    {
        try
        {
            if (file == "" || TLFileHelper.Store.Read(file) is not { } bytes)
                return null;

            var result = decode(TLEncryptRC4.Decrypt(bytes, secretKey));
            if (result is null)
                Log.Warning($"{file} is damaged.");
            return result;
        }
        catch (Exception exception)
        {
            Log.Error($"Could not read {file}: {exception.Message}");
            return null;
        }
    }

    /// <summary>
    /// The JSON value of the bytes. Valid UTF-8 is parsed as it stands, so that a long save costs no text of its whole and
    /// no second copy of its bytes; anything else is read from its text, as are values that JSON lacks, such as NaN. Each
    /// is parsed as JSON once, and once more only for those values.
    /// </summary>
    private static TLJsonObject? JsonOf(byte[] bytes)
    {
        var utf8 = bytes.AsMemory();
        while (utf8.Span.StartsWith(Encoding.UTF8.Preamble))
            utf8 = utf8[Encoding.UTF8.Preamble.Length..];
        if (Utf8.IsValid(utf8.Span))
            return TLJsonObject.Parse(utf8) ?? TLJsonObject.ParseNonFinite(Encoding.UTF8.GetString(utf8.Span));

        return Text(bytes, out var hasUndecodable) is { Length: > 0 } text ? TLJsonObject.Parse(text, hasUndecodable) : null;
    }

    /// <summary>The text of the bytes without a leading byte-order mark.</summary>
    private static string Text(byte[] bytes, out bool hasUndecodable) => Decoded(bytes, out hasUndecodable).TrimStart('\uFEFF');

    /// <summary>The text of the bytes; those that do not decode each become a U+FFFD, and say so.</summary>
    private static string Decoded(byte[] bytes, out bool hasUndecodable)
    {
        try
        {
            hasUndecodable = false;
            return Strict.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            hasUndecodable = true;
            return Encoding.UTF8.GetString(bytes);
        }
    }
}
