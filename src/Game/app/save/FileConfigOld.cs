namespace Game;

/// <summary>Where earlier versions kept their saves. These files are read, but never written or deleted.</summary>
public static class FileConfigOld
{
    public static SaveFile UserDataFile => FileConfigNew.Encrypted(TLFileHelper.PersistentDataPath, "userdata");

    public static SaveFile AppDataFile => FileConfigNew.Encrypted(TLFileHelper.PersistentDataPath, "appdata");

    public static SaveFile AdDataFile => FileConfigNew.Plain(TLFileHelper.PersistentDataPath, "addata");

    public static SaveFile TADataFile => FileConfigNew.Plain(TLFileHelper.PersistentDataPath, "tadata");
}
