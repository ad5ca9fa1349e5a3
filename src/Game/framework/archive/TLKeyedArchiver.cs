using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Tamblor3D;

/// <summary>
/// Turns records into save files and back: JSON text, enciphered when there is a key and behind a byte-order mark
/// when there is none. A failure is logged and answered with false; nothing throws.
/// </summary>
public static class TLKeyedArchiver
{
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
        Read(file, secretKey, text => text);

    /// <summary>A file that holds anything but a JSON object is unreadable: damage can decipher to a lone digit.</summary>
    public static bool UnarchiveObjectWithFile<T>(string file, string? secretKey, [NotNullWhen(true)] out T? record)
        where T : class, ITLCoding, new() => UnarchiveObjectWithFile(file, secretKey, out record, out _);

    /// <param name="isRepaired">Some value in the file was damaged, and the record holds the nearest valid one instead.</param>
    /// <param name="older">An older copy of the file, whose valid values stand in for damaged ones.</param>
    public static bool UnarchiveObjectWithFile<T>(
        string file, string? secretKey, [NotNullWhen(true)] out T? record, out bool isRepaired, TLJsonObject? older = null)
        where T : class, ITLCoding, new()
    {
        TLDecoder? decoder = null;
        record = Read(file, secretKey, text => TLJsonObject.Parse(text) is { IsObject: true } json ? (decoder = new TLDecoder(json, older)).Decode<T>() : null);
        isRepaired = record is not null && Reported(file, decoder);
        return record is not null;
    }

    /// <param name="belongs">Whether a record may stand under its key; one that may not is damage, and is left out.</param>
    /// <param name="older">An older copy of the file, whose valid records and values stand in for damaged ones.</param>
    public static bool UnarchiveDictionaryWithFile<TKey, T>(
        string file, string? secretKey, [NotNullWhen(true)] out Dictionary<TKey, T>? records, out bool isRepaired,
        Func<TKey, T, bool>? belongs = null, TLJsonObject? older = null)
        where TKey : notnull
        where T : ITLCoding, new()
    {
        TLDecoder? decoder = null;
        records = Read(file, secretKey, text => (decoder = new TLDecoder(TLJsonObject.Parse(text), older)).DecodeDictionary(belongs));
        isRepaired = records is not null && Reported(file, decoder);
        return records is not null;
    }

    private static bool Reported(string file, TLDecoder? decoder)
    {
        if (decoder is not { IsRepaired: true })
            return false;

        Log.Warning($"{file} holds damaged values; they are read as the nearest valid ones.");
        return true;
    }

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

    private static T? Read<T>(string file, string? secretKey, Func<string, T?> decode)
        where T : class
    {
        try
        {
            if (file == "" || TLFileHelper.Store.Read(file) is not { } bytes)
                return null;

            var text = Encoding.UTF8.GetString(TLEncryptRC4.Decrypt(bytes, secretKey)).TrimStart('\uFEFF');
            var result = text == "" ? null : decode(text);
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
}
