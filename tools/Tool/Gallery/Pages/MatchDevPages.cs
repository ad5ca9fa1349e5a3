#if DEBUG
using Match3D;

namespace Tool.Gallery.Pages;

/// <summary>A developer build's Match3D aids: the buttons on the scene, the level panel they open, and the toy sandbox after a drop.</summary>
public sealed class MatchDevPages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new($"{nameof(Match3DScene)}-Dev", studio =>
        {
            var game = studio.Game(() => MatchVerbs.OpenMatch(level: 24));
            var scene = game.EnterMatchLevel(MatchVerbs.SampleMatchLevel(24));
            game.Wait(2);
            studio.Shoot();
            game.Click(scene.Entity.Need("GameUILayer/DevLayer/BtnLevels"));
            game.Wait(0.5f);
            studio.Shoot("Panel");
        }),
        new($"{nameof(Match3DScene)}-Sandbox", studio =>
        {
            var game = studio.Game(() => MatchVerbs.OpenMatch(level: 24));
            var sandbox = game.Enter<MatchSandboxScene>(MatchSandboxScene.Name);
            game.Wait(0.5f);
            foreach (var kind in (string[])["Kind1", "Kind4", "Kind6"])
                game.Click(sandbox.Entity.Need($"MatchLayer/GameUILayer/List/{kind}"));
            game.Press(Key.D);
            game.Press(Key.D);
            game.Wait(4);
            studio.Shoot();
        }),
    ];
}
#endif
