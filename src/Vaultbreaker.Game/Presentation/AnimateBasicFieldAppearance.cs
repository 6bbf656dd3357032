namespace Vaultbreaker.Game.Presentation;

/// <summary>The basic dungeon's reveal: the floor sweeps in from the bottom-left corner and the walls rise in order.</summary>
public sealed class AnimateBasicFieldAppearance : FieldAppearance
{
    protected override AnimationType TilesType => AnimationType.SHOW_TILES_IN_BASIC_DUNGEON;

    protected override (AnimationType left, AnimationType right, AnimationType up) BoundsTypes =>
        (AnimationType.SHOW_LEFT_BOUNDS, AnimationType.SHOW_RIGHT_BOUNDS, AnimationType.SHOW_UP_BOUNDS);

    protected override (float left, float right, float up) BoundsDelays => (0.1f, 0.1f, 0.3f);

    protected override float TilesBackgroundDelay => 0.9f;
}
