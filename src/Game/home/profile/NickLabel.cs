namespace Game;

/// <summary>Shows a nickname exactly as it was typed, tags and all, or a faint hint while there is none.</summary>
public static class NickLabel
{
    private const float HintAlpha = 0.45f;

    public static void Show(LocalizedUIText label, string nickname)
    {
        label.Text.IsRichText = false;
        label.Opacity = nickname.Length > 0 ? 1 : HintAlpha;
        if (nickname.Length > 0)
            label.TextStringWithClearKey = nickname;
        else
            label.LocalizedKey = "EditNickAlert_Placeholder";
    }
}
