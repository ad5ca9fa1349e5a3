/*
 * Keeps the four parts in _codes, leftmost first, and rests its comparisons on Compare. The text
 * overloads parse into a new TLVersion and compare numbers rather than characters, so 1.10 is
 * higher than 1.9. EncodeWithCoder and InitWithCoder carry the same parts to and from a saved
 * record.
 */
namespace Tamblor3D;

/// <summary>A version of four numbers, read from dotted text. A part that is missing or not a number is 0.</summary>
public sealed class TLVersion(int code1, int code2, int code3, int code4) : ITLCoding
{
    /// <summary>
    /// Matched to _codes by position; changing a key would leave parts saved under the old one
    /// unread.
    /// </summary>
    private static readonly string[] Keys = ["1", "2", "3", "4"];

    private readonly int[] _codes = [code1, code2, code3, code4];

    public TLVersion()
        : this(0, 0, 0, 0)
    {
    }

    public TLVersion(string? verStr)
        : this() => SetVersion(verStr);

    public int VersionCode1 => _codes[0];

    public int VersionCode2 => _codes[1];

    public int VersionCode3 => _codes[2];

    public int VersionCode4 => _codes[3];

    /// <summary>This version without its third and fourth parts.</summary>
    public TLVersion MajorMinor => new(VersionCode1, VersionCode2, 0, 0);

    public void SetVersion(string? verStr)
    {
        if (string.IsNullOrEmpty(verStr))
        {
            Array.Clear(_codes);
            return;
        }

        // Parts after the fourth are ignored, so 1.2.3.4.5 reads as 1.2.3.4.
        foreach (var (index, piece) in verStr.Split('.').Take(_codes.Length).Index())
            _codes[index] = TLString.IntValue(piece);
    }

    public bool IsEqual(TLVersion? version) => version is not null && Compare(version) == 0;

    public bool IsEqual(string verStr) => IsEqual(new TLVersion(verStr));

    /// <summary>Whether the first two parts are equal.</summary>
    public bool IsBigEqual(string verStr) => MajorMinor.IsEqual(new TLVersion(verStr).MajorMinor);

    public bool IsHigherThan(TLVersion? version) => Compare(version) > 0;

    public bool IsHigherThan(string verStr) => IsHigherThan(new TLVersion(verStr));

    public bool IsSmallerThan(TLVersion? version) => Compare(version) < 0;

    public bool IsSmallerThan(string verStr) => IsSmallerThan(new TLVersion(verStr));

    public void EncodeWithCoder(TLEncoder coder)
    {
        foreach (var (code, key) in _codes.Zip(Keys))
        {
            // Zeros are not written, so a reader must take an absent key as 0.
            if (code != 0)
                coder.EncodeIntForKey(code, key);
        }
    }

    public void InitWithCoder(TLDecoder decoder)
    {
        foreach (var (index, key) in Keys.Index())
            _codes[index] = decoder.DecodeIntForKey(key);
    }

    public override string ToString() => string.Join('.', _codes);

    private int Compare(TLVersion? other) => _codes.AsSpan().SequenceCompareTo((other ?? new TLVersion())._codes);
}
