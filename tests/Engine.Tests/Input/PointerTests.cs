/*
 * Checks how pointer input becomes events on entities, and what can be hit. The host's feed,
 * clicks and drags supply the input, and Listener and Dragger write the events they receive into
 * one shared list. Heard joins that list, so a comparison covers the order across entities as well
 * as the events themselves. The later tests ask HitTest or the host's own click directly.
 */
namespace Engine.Tests;

public class PointerTests : UiTest
{
    /// <summary>
    /// One list for all handlers of a test; it is never cleared, so Heard gives everything since
    /// the start.
    /// </summary>
    private readonly List<string> _heard = [];

    private string Heard => string.Join(", ", _heard);

    [Fact]
    public void AClickShorterThanAFrameIsSeenAsBothItsPhases()
    {
        Host.Feed.Press();
        Host.Feed.Release();

        // Both changes arrive before a frame has run, yet they are spread over two frames, and the
        // touch is gone in the third.
        Assert.Equal([TouchPhase.Began, TouchPhase.Ended, null], [NextPhase(), NextPhase(), NextPhase()]);

        TouchPhase? NextPhase()
        {
            Host.Step();
            return Input.Current.Touch?.Phase;
        }
    }

    [Fact]
    public void AClickBubblesToTheNearestRunningHandlerEvenWithoutDepth()
    {
        // Popup is the parent and Button its child. Icon has no handler and lies on top, so the
        // click must climb from it to Button.
        var button = Button("Button", Button("Popup"));
        button.LocalScale = new Vector3(1, 1, 0);
        Panel("Icon", 50, 50, button);

        Host.ClickAt(Point(0, 0));
        // Enter and exit reach both ancestors, but down, up and click go to the nearest one alone.
        Assert.Equal("Button enter, Popup enter, Button down, Button up, Button click, Button exit, Popup exit", Heard);

        button.Need<Listener>().Enabled = false;
        Host.ClickAt(Point(0, 0));
        Assert.Contains("Popup click", Heard);
    }

    [Fact]
    public void ReleasingElsewhereLetsGoWithoutAClick()
    {
        Button("A");
        Button("B").At(300, 0);

        Host.Drag(Point(0, 0), Point(300, 0));

        // A took the press, so A hears the release even though the pointer is over B by then.
        Assert.Equal("A enter, A down, A exit, B enter, A up, B exit", Heard);
    }

    /// <summary>
    /// Ten pixels still count as a click. At 40 the list's drag begins, and the button gets its up
    /// without a click.
    /// </summary>
    [Theory]
    [InlineData(10, "Button enter, Button down, Button up, Button click, Button exit")]
    [InlineData(40, "Button enter, Button down, List begin, Button up, List drag, List end, Button exit")]
    public void ADragTakesThePressFromAButtonInAList(float distance, string expected)
    {
        Button("Button", Panel("List", 500, 500).With(new Dragger(_heard)));

        Host.Drag(Point(0, 0), Point(distance, 0), World.FrameTime);

        Assert.Equal(expected, Heard);
    }

    [Fact]
    public void AButtonThatIsItselfDraggedStillClicksBeforeTheDragEnds()
    {
        Button("A").With(new Dragger(_heard));

        Host.Drag(Point(0, 0), Point(40, 0), World.FrameTime);

        // Here the press and the drag belong to the same entity, so the click is kept.
        Assert.Equal("A enter, A down, A begin, A drag, A up, A click, A end, A exit", Heard);
    }

    [Fact]
    public void SwitchingTheEventSystemOffReleasesWhatIsHeld()
    {
        Button("A");
        Host.Feed.Pointer = Point(0, 0);
        Host.Feed.Press();
        Host.Step();
        Assert.True(EventSystem.Current!.IsPointerOverUi);

        // Switching off must send up and exit without a click, and the later release and click
        // must reach nobody.
        Host.World.Stage.FindActive("EventSystem")!.Active = false;
        Host.Feed.Release();
        Host.Step();
        Host.ClickAt(Point(0, 0));

        Assert.Equal("A enter, A down, A up, A exit", Heard);
        Assert.Null(EventSystem.Current);
    }

    [Fact]
    public void HitsFollowTheDrawingOrderAndItsClipsGroupsAndPadding()
    {
        var back = Panel("Back", 100, 100);
        var clip = new Entity("Clip", Root).Sized(40, 40).With<RectClip>();
        Panel("Front", 100, 100, clip);
        // Front is cut to 20 on either side of the centre, and Back reaches 50.
        Assert.Equal(["Front", "Back", "nothing"], [NameAt(0), NameAt(30), NameAt(60)]);

        // Negative padding grows the hit area, here from 50 to 70.
        back.Need<Image>().HitPadding = new Edges(-20);
        Assert.Equal("Back", NameAt(60));

        var canvas = back.Add<Canvas>(canvas => (canvas.OverrideSorting, canvas.SortingOrder) = (true, 1));
        Assert.Equal("Back", NameAt(0));

        canvas.ReceivesInput = false;
        Assert.Equal("Front", NameAt(0));

        clip.Add<CanvasGroup>().BlocksInput = false;
        // Back no longer receives input and Front now lets it through, so nothing is left to hit.
        Assert.Equal("nothing", NameAt(0));

        static string NameAt(float x) => HitTest.At(Point(x, 0))?.Entity.Name ?? "nothing";
    }

    [Fact]
    public void TheHostClicksOnlyWhatAPlayerCould()
    {
        // The path used below leaves out Inner, so a path may skip levels.
        var button = Button("Ok", new Entity("Inner", new Entity("Popup", Root)));
        var cover = Panel("Cover", 300, 300);
        Assert.Contains("'Canvas/Cover'", Refusal());

        // Cover still hides the button's centre, so the click has to find a free point beside it.
        cover.Sized(30, 30);
        Host.Click("Popup/Ok");
        Assert.Contains("Ok click", Heard);

        button.At(2000, 0);
        Assert.Contains("off the screen", Refusal());

        // The earlier obstacles stay in place, so these checks also fix which reason is named
        // first: not active, then disabled, then off the screen.
        button.Need<Listener>().Enabled = false;
        Assert.Contains("disabled", Refusal());

        button.Active = false;
        Assert.Contains("not active", Refusal());

        string Refusal() => Assert.Throws<InvalidOperationException>(() => Host.Click("Popup/Ok")).Message;
    }

    private Entity Button(string name, Entity? parent = null) => Panel(name, 200, 200, parent).With(new Listener(_heard));

    private sealed class Listener(List<string> heard)
        : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
    {
        public void OnPointerDown(PointerEvent e) => heard.Add($"{Entity.Name} down");

        public void OnPointerUp(PointerEvent e) => heard.Add($"{Entity.Name} up");

        public void OnPointerClick(PointerEvent e) => heard.Add($"{Entity.Name} click");

        public void OnPointerEnter(PointerEvent e) => heard.Add($"{Entity.Name} enter");

        public void OnPointerExit(PointerEvent e) => heard.Add($"{Entity.Name} exit");
    }

    private sealed class Dragger(List<string> heard) : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public void OnBeginDrag(PointerEvent e) => heard.Add($"{Entity.Name} begin");

        public void OnDrag(PointerEvent e) => heard.Add($"{Entity.Name} drag");

        public void OnEndDrag(PointerEvent e) => heard.Add($"{Entity.Name} end");
    }
}
