/*
 * Registers what a ball is built from: the first-ball mark's sprite, the fade clip, and a template
 * path with BuildBall as its builder. The clip and the built object meet only through the child
 * names held in BallData, since the fade's curves address the two sprite children by name. The
 * ball's normal sprite is registered by BattleCatalogueContent, so both content sets are needed
 * for a complete ball.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Flight;
using Vaultbreaker.Game.Presentation;

namespace Vaultbreaker.Game.Content.Battle;

/// <summary>The ball the volley is made of: its sprite, trail, first-ball mark, the fade at the bottom and its flight components.</summary>
public sealed class BallContent : IContentSet
{
    public const string BallTemplatePath = "Prefabs/Battle/Ball";
    public const string FirstBallMarkSprite = "Textures/Battle/FirstBallMark";

    public void Register()
    {
        SceneParts.RegisterSprite(FirstBallMarkSprite, 0.42f, 0.42f);
        // Sprite and mark fade together, linearly: after 0.15 of the 0.3 seconds both stand at
        // alpha 0.5. The trail has no curve here.
        Resources.RegisterClip(new AnimationClip(ClipNames.BallFade, 0.3f, false,
        [
            new CurveBinding(BallData.SpriteChildName, AnimatedProperty.Alpha, AnimationCurve.Linear((0f, 1f), (0.3f, 0f))),
            new CurveBinding(BallData.FirstBallMarkChildName, AnimatedProperty.Alpha, AnimationCurve.Linear((0f, 1f), (0.3f, 0f))),
        ]));
        SceneParts.RegisterFieldObject(BallTemplatePath, BuildBall);
    }

    private static GameObject BuildBall()
    {
        var ball = new GameObject("Ball");
        ball.AddComponent<FixedStepInterpolator>();
        ball.AddComponent<LegacyAnimation>();
        var trail = ball.AddComponent<TrailRenderer>();
        trail.time = 0.12f;
        trail.width = BattleCatalogueContent.BallSize * 0.8f;
        SceneParts.SpriteObject(BallData.SpriteChildName, ball, BattleCatalogueContent.BallNormalSprite, Vector3.Zero, 1);
        // Starts hidden, so the clipping loop below must include hidden children or the mark would
        // miss its clipRect.
        SceneParts.SpriteObject(BallData.FirstBallMarkChildName, ball, FirstBallMarkSprite, new Vector3(0f, 0f, 0.05f), 1).SetActive(false);
        ball.AddComponent<BallData>();
        ball.AddComponent<BallMovement>();
        ball.AddComponent<BallScript>();
        ball.AddComponent<BallGathering>();
        // A ball passing the bottom line, or fading below it, is never drawn over the bars.
        foreach (var renderer in ball.GetComponentsInChildren<Renderer>(includeHidden: true))
            renderer.clipRect = BattleScreenLayout.FieldArea;
        return ball;
    }
}
