namespace Tool.Checks;

/// <summary>Every object tree builds, wakes and paints, with all the sprites, children and shaders that it asks for.</summary>
public sealed class TemplateCheck : IContentCheck
{
    public IEnumerable<string> FindProblems() =>
        from asset in GameHost.Assets.Catalog.All.OrderBy(asset => asset.Key, StringComparer.Ordinal)
        where asset.Value is Template
        from problem in Trial.Run(asset.Key, host => Try(asset.Key, (Template)asset.Value, host.World))
        select problem;

    private static IEnumerable<string> Try(string address, Template template, World world)
    {
        // A scene starts the game's flow when it wakes, so it is only built here; the gallery and the tests play it.
        if (address.StartsWith(Stage.SceneAddress(""), StringComparison.Ordinal))
        {
            template.Draft();
            yield break;
        }

        var tree = template.Instantiate(Canvas.OverScreen());
        new ScenePainter().Paint(world, world.Screen.Height);
        foreach (var drawable in tree.AllInSubtree<Drawable>(includeInactive: true))
        {
            if (drawable.Material is { Shader: not Material.PlainShader and var shader } && Presentation.Shaders.Find(shader) is null)
                yield return $"{address}: Missing shader '{shader}'";

            // These are looked up only when their skin, clip or particle shows.
            foreach (var name in (drawable as Rig)?.Data.SpriteNames ?? (drawable as ParticleEmitter)?.Style.Sprites ?? [])
            {
                if (world.Assets.FindSprite(name) is null && world.Assets.FindPicture(name) is null)
                    yield return $"{address}: Missing sprite '{name}'";
            }
        }

        foreach (var player in tree.AllInSubtree<ClipPlayer>(includeInactive: true))
        {
            foreach (var clip in player.Clips)
                player.Play(clip.Name);
        }
    }
}
