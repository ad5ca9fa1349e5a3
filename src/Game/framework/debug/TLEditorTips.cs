namespace Tamblor3D;

/// <summary>A developer's aid: a text that shows for a moment over whatever else its parent holds.</summary>
public static class TLEditorTips
{
    public const string Address = "Test/TestTipText.prefab";

    private const float Padding = 20;

    public static void CreateTips(Entity parent, string value)
    {
        if (TLAddressableUtil.InstantiatePrefab<TLNode>(Address, parent) is not { } tip)
            return;

        var (label, group) = (tip.Need<Label>("Text"), tip.CanvasGroup);
        label.Text = value;
        tip.Height = label.PreferredHeight + Padding;
        group.Alpha = 0;
        Tween.Sequence().For(tip).Append(group.FadeTo(1, 0.2f)).Wait(1).Append(group.FadeTo(0, 0.4f)).Call(tip.Entity.Destroy);
    }
}
