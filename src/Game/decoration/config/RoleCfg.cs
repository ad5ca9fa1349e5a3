namespace Game;

/// <summary>A character on stage, with the expression that they wear.</summary>
public sealed record RoleCfg(RoleID ID, RoleStatus Status = RoleStatus.None)
{
    /// <summary>Reads role-expression, as in 1-2. An empty text is nobody; so is a malformed one, which is logged.</summary>
    public static RoleCfg? Parse(string text)
    {
        if (text.Split('-').Select(part => TLString.Parse<int>(part)).ToArray() is [int role, int status])
            return new RoleCfg((RoleID)role, (RoleStatus)status);

        if (text != "")
            Log.Error($"The role '{text}' is not two numbers and was left out.");
        return null;
    }
}
