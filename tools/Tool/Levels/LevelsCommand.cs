using Game.Puzzle;

namespace Tool.Levels;

/// <summary><c>./tool levels</c>: writes the level files.</summary>
public sealed class LevelsCommand : IToolCommand
{
    public Command Create()
    {
        var command = new Command("levels", "Writes the level files from their designs.");
        command.SetAction(_ => Run());
        return command;
    }

    private static int Run()
    {
        using var game = GameDriver.Load();
        var problems = 0;
        foreach (var (name, lines) in TextBook.Read("Designs", "level"))
        {
            var level = int.Parse(name);
            var json = LevelText.ToJson(string.Join('\n', [$"difficulty {Rhythm.Of(level).Difficulty}", "moves 25", .. lines]));
            var file = Repository.PathTo("assets", LevelFiles.Main(level));
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, json);
            foreach (var problem in LevelValidator.Validate(json))
                problems += CommandLines.Fail($"Level {level}: {problem}");
        }

        return Math.Min(problems, 1);
    }
}
