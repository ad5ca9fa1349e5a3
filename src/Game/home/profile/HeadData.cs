namespace Game;

/// <summary>The chosen avatar and frame, and the premium avatars that the player has bought.</summary>
public sealed class HeadData : FileRecord
{
    private readonly OrderedDictionary<int, HeadCfg> _heads = [];
    private string _unlockHeads = "";

    public HeadData()
    {
        foreach (var id in HeadConstant.FreeHeads)
            _heads[id] = new HeadCfg(id, isLock: false);
        foreach (var id in HeadConstant.NormalHeads)
            _heads[id] = new HeadCfg(id, isLock: true);
    }

    public int AvatarIndex { get; private set; } = (int)HeadID.Head_3;

    public int FrameIndex { get; private set; } = (int)FrameID.Frame_1;

    /// <summary>Every avatar by id, in catalogue order.</summary>
    public IReadOnlyDictionary<int, HeadCfg> HeadCfgs => _heads;

    protected override SaveFile File => FileConfigNew.HeadDataFile;

    /// <summary>The saved record, or a new one that takes over the choice of an older profile.</summary>
    public static HeadData Load(ProfileData profile)
    {
        if (FileConfigNew.HeadDataFile.Load<HeadData>() is { } saved)
            return saved;

        var fresh = new HeadData();
        if (profile is not { AvatarIndex: ProfileData.DefaultAvatarIndex, FrameIndex: ProfileData.DefaultFrameIndex })
        {
            fresh.SetHeadIndex(profile.AvatarIndex);
            fresh.SetFrameIndex(profile.FrameIndex);
            fresh.Save();
        }

        return fresh;
    }

    /// <summary>Chooses an avatar, locked or not: the editor decides what may be chosen.</summary>
    public void SetHeadIndex(int headID)
    {
        AvatarIndex = headID;
        NoteUnlocks();
    }

    public void SetFrameIndex(int frameID)
    {
        FrameIndex = frameID;
        DataChanged();
    }

    /// <summary>Unlocks a premium avatar without choosing it, so that it can be saved with the payment.</summary>
    public void UnlockHead(int headID)
    {
        _heads.GetValueOrDefault(headID)?.SetUnLock();
        NoteUnlocks();
    }

    public override void EncodeWithCoder(TLEncoder coder)
    {
        coder.EncodeIntForKey(AvatarIndex, "1");
        coder.EncodeIntForKey(FrameIndex, "2");
        coder.EncodeStringForKey(_unlockHeads, "3");
    }

    public override void InitWithCoder(TLDecoder decoder)
    {
        AvatarIndex = decoder.DecodeIdForKey("1", AvatarIndex, _heads.ContainsKey);
        FrameIndex = decoder.DecodeIdForKey("2", FrameIndex, HeadConstant.FreeFrames.Contains);

        // An avatar once bought stays bought.
        var bought = decoder.DecodeKeptEntriesForKey("3", '#', Held.ToEntries('#', Held.IdCountMax, isEntry: Held.IsId, isEachEnded: true));
        _unlockHeads = string.Concat(bought.Select(id => $"{id}#"));
        foreach (var id in bought)
            _heads.GetValueOrDefault(TLString.IntValue(id))?.SetUnLock();
    }

    private void NoteUnlocks()
    {
        var bought = _heads.Values.Where(head => head is { Type: not HeadType.Free, IsLock: false });
        Change(ref _unlockHeads, string.Concat(bought.Select(head => $"{head.ID}#")));
    }
}
