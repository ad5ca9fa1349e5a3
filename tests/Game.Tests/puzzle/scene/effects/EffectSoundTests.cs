/*
 * Loads a level into the game with a recording audio output in place of the real one, taps the
 * middle cell and looks for the expected clip among the names recorded. Other sounds may play too,
 * since only the presence of the clip is checked.
 */
namespace Game.Tests.Puzzle;

/// <summary>What a player hears when a tap sets a piece or a bomb off.</summary>
public sealed class EffectSoundTests
{
    [Theory]
    [InlineData(". Row .", SoundEffect.EffectClearRow)]
    [InlineData(". Col .", SoundEffect.EffectClearRow)]
    [InlineData(". Area .", SoundEffect.EffectClearBomb)]
    [InlineData(". Area Area", SoundEffect.EffectClearBomb)]
    [InlineData(". Single .", SoundEffect.EffectSingleLoad)]
    [InlineData(". Rainbow(B) .", SoundEffect.EffectRainbowDisappear)]
    [InlineData(". Rainbow(B) Rainbow(G)", SoundEffect.EffectRainbowPro)]
    [InlineData(". Rainbow(B) Rainbow(G)", SoundEffect.EffectRainbowProDisappear)]
    public void ATapIsHeard(string pieces, SoundEffect sound)
    {
        var speaker = new Speaker();
        var game = GameDriver.Load(new GameSetup { Provide = () => Services.Provide<IAudioOutput>(speaker) });
        using var board = BoardDriver.Begin(game, LevelText.ToLevel($"moves 9\ngoals Red:30\nB Y B Y B\nY B Y B Y\n{Row(pieces)}\nY B Y B Y")).Rest();
        // Loading the board and letting it settle may already have played clips, so only what
        // follows the tap counts.
        speaker.Heard.Clear();

        board.Tap(new TilePos(2, 2));
        board.Wait(3);

        Assert.Contains(SoundManager.FileWithSoundEffect(sound), speaker.Heard);
    }

    /// <summary>
    /// Pads three cells to the board's width of five, so the middle one lies under the tap at
    /// column 2: ". Row ." becomes "Y P Row P Y".
    /// </summary>
    private static string Row(string pieces) => string.Join(' ', ["Y", .. pieces.Split(' ').Select(piece => piece == "." ? "P" : piece), "Y"]);

    private sealed class Speaker : IAudioOutput
    {
        public List<string> Heard { get; } = [];

        public void Play(Voice voice, SoundClip clip, bool loop) => Heard.Add(clip.Name);

        public void UpdateVolume(Voice voice)
        {
        }

        public void Stop(Voice voice)
        {
        }
    }
}
