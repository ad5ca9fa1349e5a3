/*
 * Checks relayout by comparing text. Each theory row names a screen, a starting size and a new
 * size; Enter drives a game to that screen, and Measure writes its layout facts into one string.
 * The expected string comes from a game loaded at the new size, the actual one from a running game
 * after ResizeScreen and one Step. Measure picks its facts by the scene's type, so it needs the
 * scene that Enter returned. A second test follows the level's open settings tray in the same way,
 * by position.
 */
using Game.Puzzle;
using Match3D;

namespace Game.Tests;

/// <summary>A window reshaped while the game runs leaves each screen laid out as a fresh start at the new shape would.</summary>
public sealed class ScreenShapeTests
{
    public static TheoryData<string, int, int, int, int> Reshapes()
    {
        var data = new TheoryData<string, int, int, int, int>();
        // Height stays 1080, so only the aspect ratio changes: 1.78 to 1.33 and back, 1.78 to
        // 1.39, and 1.33 to 2.33, for three screens, twelve rows in all.
        foreach (var scene in (string[])["home", "level", "toy box"])
        {
            data.Add(scene, 1920, 1080, 1440, 1080);
            data.Add(scene, 1440, 1080, 1920, 1080);
            data.Add(scene, 1920, 1080, 1500, 1080);
            data.Add(scene, 1440, 1080, 2520, 1080);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Reshapes))]
    public void AReshapedScreenIsLaidOutAsAFreshStartAtThatShape(string scene, int width, int height, int newWidth, int newHeight)
    {
        string expected;
        // Measured inside the using block because Measure also reads DeviceHelper and
        // Engine.Services, which take no game argument; only the string outlives this game.
        using (var fresh = GameDriver.Load(Setup(scene).WithScreen(newWidth, newHeight)))
            expected = Measure(fresh, Enter(fresh, scene));

        using var game = GameDriver.Load(Setup(scene).WithScreen(width, height));
        var entered = Enter(game, scene);
        var before = Measure(game, entered);
        game.World.ResizeScreen(newWidth, newHeight);
        // A single step, without the wait that Enter makes, so the layout must be right at once
        // and not slide there.
        game.Step();

        // Were both shapes to measure alike, the next assertion would pass even if the resize did
        // nothing.
        Assert.NotEqual(expected, before);
        Assert.Equal(expected, Measure(game, entered));
    }

    [Theory]
    [InlineData(1920, 1080, 1440, 1080)]
    [InlineData(1440, 1080, 2520, 1080)]
    public void TheLevelsOpenSettingsTrayStaysOnItsButtonWhenTheScreenIsReshaped(int width, int height, int newWidth, int newHeight)
    {
        using var game = GameDriver.Load(new GameSetup().WithScreen(width, height));
        var scene = game.EnterLevel(44);
        game.Wait(2);
        game.Click("BtnSettingOpen");
        game.Wait(1);
        var (tray, button) = (scene.Settings.Entity.Need("Tray"), scene.Hud.SettingsButton.Entity);
        var before = button.Position;

        game.World.ResizeScreen(newWidth, newHeight);
        game.Step();

        // The button has to move, or a tray that ignored the resize would still pass the distance
        // check.
        Assert.NotEqual(before, button.Position);
        Assert.True(Vector3.Distance(button.Position, tray.Position) < 0.01f, $"The tray is at {tray.Position}, its button at {button.Position}.");
    }

    private static GameSetup Setup(string scene) => scene == "home" ? new GameSetup { Prepare = () => RoomVerbs.PrepareRoom() } : new GameSetup();

    /// <summary>Goes to the screen, and waits until its panels have slid into place.</summary>
    private static SceneBase Enter(GameDriver game, string scene)
    {
        // Any name but "home" and "level" falls through to the toy box, so a misspelt one is not
        // rejected.
        SceneBase entered = scene switch
        {
            "home" => game.EnterRoom().Entity.GetInParents<MainScene>()!,
            "level" => game.EnterLevel(44),
            _ => game.EnterMatchLevel(MatchVerbs.SampleMatchLevel(21)),
        };
        game.Wait(2);
        return entered;
    }

    /// <summary>What each screen fits to the screen's shape, and where its corner panels end up.</summary>
    private static string Measure(GameDriver game, SceneBase scene)
    {
        var screen = game.World.Screen;
        // Formats such as 0.# round the numbers, so tiny float differences do not break the string
        // comparison: 12.34 and 12.31 both read 12.3.
        var facts = new List<string> { $"tablet {DeviceHelper.IsPadDevice()}", $"width {DeviceHelper.GetFitWinWidth():0.#}" };
        switch (scene)
        {
            case MainScene home:
                var skins = home.Building.Skins;
                facts.Add($"room {home.Building.Scale:0.###} {home.Building.Entity.Rect!.Size}");
                // A group without a texture prints "-", which keeps the others in their places in
                // the list.
                facts.Add($"room pixels {skins.GetRenderSize()}, textures {string.Join(" ", skins.SkinRenders.Select(group => group.RenderTexture is { } t ? $"{t.Width}x{t.Height}" : "-"))}");
                facts.Add($"bars {home.Menu.Top.ScaleX:0.###} {home.Menu.Top.Width:0.#}, sides {home.Menu.Right.ScaleX:0.###}");
                // Edge counts from half the world width, taking x = 0 as the screen's middle: 0 is
                // flush with the edge, and a negative value is past it.
                facts.Add($"right edge {Edge(home.Menu.Right.Entity)}");
                break;
            case PuzzleScene level:
                facts.Add($"board {level.Board.Scale:0.###}, sides {level.Hud.Entity.Need("GameRightUI").LocalScale.X:0.###}");
                facts.Add($"right edge {Edge(level.Hud.Entity.Need("GameRightUI"))}");
                facts.Add($"masks {string.Join(" ", level.Board.ElementLayer.Entity.Children.Where(child => child.Name == "TileEnterMask").Select(mask => $"{mask.LocalScale.Y:0.##}"))}");
                break;
            case Match3DScene box:
                facts.Add($"field {box.Entity.Need("GameLayer").LocalScale}, sides {box.GameLeftUI.ScaleX:0.###} {box.GameLeftUI.Width}x{box.GameLeftUI.Height}");
                facts.Add($"gravity {Engine.Services.Get<Physics>().Gravity.Y:0.##}, pile {Match3DScene.ScaleFactor}");
                facts.Add($"bar {box.TilePageLayer!.ClearLayer.Entity.Position.Y:0.###} {box.TilePageLayer.ClearLayer.Entity.LocalScale.Y:0.###}");
                facts.Add($"right edge {Edge(box.Entity.Need("GameUILayer/Container/GameRightUI"))}");
                break;
        }

        return string.Join("\n", facts);

        // How far the panel's right side is from the screen's, in design units.
        string Edge(Entity panel) => $"{(screen.WorldSize.X / 2 - panel.Rect!.WorldBounds.Max.X) * Screen.UnitsPerWorld:0.#}";
    }
}
