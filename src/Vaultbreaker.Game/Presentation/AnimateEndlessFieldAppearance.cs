namespace Vaultbreaker.Game.Presentation;

/// <summary>The endless dungeon's reveal: the floor spreads out in a circle from the centre and the walls open from their middles outward.</summary>
public sealed class AnimateEndlessFieldAppearance : FieldAppearance
{
    protected override AnimationType TilesType => AnimationType.SHOW_TILES_IN_ENDLESS_DUNGEON;

    protected override (AnimationType left, AnimationType right, AnimationType up) BoundsTypes =>
        (AnimationType.SHOW_LEFT_BOUNDS_ENDLESS, AnimationType.SHOW_RIGHT_BOUNDS_ENDLESS, AnimationType.SHOW_UP_BOUNDS_ENDLESS);

    protected override (float left, float right, float up) BoundsDelays => (0.25f, 0.25f, 0.25f);

    protected override float TilesBackgroundDelay => 1.5f;
}
