namespace Game;

/// <summary>The player's nickname, and the avatar and frame of saves from before <see cref="HeadData"/>.</summary>
public sealed class ProfileData : ITLCoding
{
    public const int NickLengthMin = 1;
    public const int NickLengthMax = 9;
    public const int DefaultAvatarIndex = 1;
    public const int DefaultFrameIndex = 1;

    public string Nickname { get; set; } = "";

    public int AvatarIndex { get; set; } = DefaultAvatarIndex;

    public int FrameIndex { get; set; } = DefaultFrameIndex;

    /// <summary>Takes the name as it stands if its length is allowed. The caller filters and saves.</summary>
    public bool ChangeNick(string nick)
    {
        if (nick.Length is < NickLengthMin or > NickLengthMax)
            return false;

        Nickname = nick;
        return true;
    }

    public void EncodeWithCoder(TLEncoder coder)
    {
        coder.EncodeStringForKey(Nickname.Base64Encode(), "4");
        coder.EncodeIntForKey(AvatarIndex, "2");
        coder.EncodeIntForKey(FrameIndex, "3");
    }

    public void InitWithCoder(TLDecoder decoder)
    {
        // Older saves hold the name as plain text. A name longer than its field takes is damage.
        Nickname = decoder.DecodeStringForKey("4", "", static text => text.Base64Decode(NickLengthMax), Held.ToLength(NickLengthMax)) is { Length: > 0 } nickname
            ? nickname
            : decoder.DecodeStringForKey("1", Nickname, Held.ToLength(NickLengthMax));
        AvatarIndex = decoder.DecodeIdForKey("2", AvatarIndex, HeadConstant.IsHead);
        FrameIndex = decoder.DecodeIdForKey("3", FrameIndex, HeadConstant.FreeFrames.Contains);
    }
}
