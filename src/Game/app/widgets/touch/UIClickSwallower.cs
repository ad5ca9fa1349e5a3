namespace Game;

/// <summary>Takes clicks and does nothing, so that they do not reach the pop-up or button around it.</summary>
public sealed class UIClickSwallower : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEvent pointer) { }
}
