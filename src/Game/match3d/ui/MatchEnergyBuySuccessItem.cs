namespace Match3D;

/// <summary>The amount of a grant, shown large in the energy store's place while the energy flies to its counter.</summary>
public sealed class MatchEnergyBuySuccessItem : TLNode
{
    public UISpineAni LightAni => this.Need<UISpineAni>("LightAni");

    public void Init() => Active = false;

    public void SetTextNum(int num) => this.FindText("Textnum").TextString = $"+{num}";

    public void ShowLight()
    {
        LightAni.Active = true;
        LightAni.Play("Show");
        LightAni.AddAnimation("Idle", loop: true);
    }

    public void HideLight()
    {
        LightAni.Play("Hide");
        this.FindNode("Textnum").Active = this.FindNode("ImageBack").Active = false;
    }
}
