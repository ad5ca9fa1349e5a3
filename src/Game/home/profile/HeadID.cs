namespace Game;

/// <summary>The avatars; the number is that of the sprite.</summary>
public enum HeadID
{
    None,
    Head_1,
    Head_2,
    Head_3,
    Head_4,
    Head_5,
    Head_6,
    Head_7,
    Head_8,
    Head_101 = 101,
    Head_102,
    Head_103,
    Head_104,
    Head_105,
    Head_106,
    Head_107,
    Head_108,
    Head_109,
    Head_110,
    Head_111,
    Head_112,
    Head_113,
    Head_114,
    Head_115,
    Head_116,
}
