/*
 * Covers the screen with a background, a tip and a lettering picture while another scene loads.
 * Create instantiates the prefab and fills it through Init, which picks one of three Forms, so the
 * pictures are in place before the caller gets the screen. DoTransition then readies or drops the
 * room art, loads the scene, fades the cover and calls Finish. It reads the SceneName that Init
 * stored, so Init has to come first.
 */
namespace Game;

/// <summary>The game's change of scene: a picture and a tip cover the screen while the next scene and its art load.</summary>
public sealed class LoadingScene : TLTransitionBase
{
    public const string Address = "LoadingScene/LoadingScene.prefab";

    /// <summary>
    /// Counted in frames, so the wait lasts longer on a slow machine: 1200 frames are 20 seconds at
    /// 60 frames a second.
    /// </summary>
    private const int RoomArtPatience = 1200;
    private const float FadeOut = 0.5f;
    private const float PauseAfterFade = 0.1f;
    private const float PictureScale = 1.5f;
    private const float PadShrink = 0.8f;

    private static readonly Form SplashForm = new("MainSplash", Tips: 1, new Vector2(0, 322), TipScale: 1, LetteringX: 16);
    private static readonly Form HomeForm = new("Main", Tips: 3, new Vector2(0, 27), PictureScale, LetteringX: 14);
    private static readonly Form PuzzleForm = new("Puzzle", Tips: 6, new Vector2(41, 27), PictureScale, LetteringX: 55);

    /// <summary>The address of every background and tip.</summary>
    public static IEnumerable<string> Pictures => new[] { SplashForm, HomeForm, PuzzleForm }
        .SelectMany(form => Enumerable.Range(1, form.Tips).Select(form.Tip).Append(form.Background));

    private TLRawImageWebp Background => this.Need<TLRawImageWebp>("Bg");

    private TLRawImageWebp Tip => this.Need<TLRawImageWebp>("Tip");

    private TLRawImageWebp Lettering => this.Need<TLRawImageWebp>("LoadingText");

    public static string LetteringAddress(TLLanguageType language) => $"LoadingUI/Text/Loading_{TLLanguage.GetCode(language)}.bytes";

    /// <summary>The screen, already showing. Hand it to <see cref="TLSceneManager"/> to start it.</summary>
    public static LoadingScene? Create(string sceneName, bool isSplash = false)
    {
        var screen = TLAddressableUtil.InstantiatePrefab<LoadingScene>(Address);
        screen?.Init(sceneName, isSplash);
        return screen;
    }

    protected override IEnumerator<Wait> DoTransition()
    {
        yield return Wait.NextFrame;

        var art = BuildingResManager.Instance;
        if (SceneName == SceneNames.Main)
        {
            // The load runs on while this routine polls LoadFinished once a frame. When the limit
            // is reached the scene loads anyway, so art that never finishes cannot hold the player
            // here.
            art.LoadRoomRes(DataManager.CurrentUser.StoryData.GetCurrentRoom(), async: true);
            for (var frame = 0; frame < RoomArtPatience && !art.LoadFinished; frame++)
                yield return Wait.NextFrame;
        }
        else
        {
            art.UnloadRoomRes();
        }

        var isLoaded = false;
        World.Stage.LoadScene(SceneName, () => isLoaded = true);
        yield return Wait.Until(() => isLoaded);

        DismissLoading();
        // The tweens run on their own, so this wait must outlast the longest: the background takes
        // 0.5 seconds and Finish comes at 0.6.
        yield return Wait.Seconds(FadeOut + PauseAfterFade);
        Finish();
    }

    /// <summary>
    /// On a pad the scale shrinks by a fifth, so a picture at 1.5 is shown at 1.2 and the splash
    /// tip at 0.8.
    /// </summary>
    private static void Show(TLRawImageWebp picture, string address, float scale)
    {
        picture.ReloadWebpTextureSync(address);
        picture.Scale = DeviceHelper.IsPadDevice() ? scale * PadShrink : scale;
    }

    private void Init(string sceneName, bool isSplash)
    {
        SceneName = sceneName;
        // The splash flag wins over the scene's name. Match3D shares the home pictures, and every
        // other name gets the puzzle ones.
        var form = isSplash ? SplashForm : sceneName is SceneNames.Main or SceneNames.Match3D ? HomeForm : PuzzleForm;
        Show(Lettering, LetteringAddress(TLLanguageManager.CurrentGameLanguage), PictureScale);
        Show(Background, form.Background, PictureScale);
        Show(Tip, form.Tip(isSplash ? 1 : TLRandom.RandomInt(1, form.Tips + 1)), form.TipScale);
        Tip.Position2D = form.TipPosition;
        Lettering.PositionX = form.LetteringX;
    }

    private void DismissLoading()
    {
        Background.DOFade(0, FadeOut).Eased(Ease.OutSine);
        Tip.DOFade(0, FadeOut / 2).Eased(Ease.OutSine);
        Lettering.DOFade(0, FadeOut / 2).Eased(Ease.OutSine);
    }

    private sealed record Form(string Folder, int Tips, Vector2 TipPosition, float TipScale, float LetteringX)
    {
        public string Background => $"LoadingUI/{Folder}/Bg.bytes";

        public string Tip(int number) => $"LoadingUI/{Folder}/{number}.bytes";
    }
}
