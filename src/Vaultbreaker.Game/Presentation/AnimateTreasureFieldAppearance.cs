namespace Vaultbreaker.Game.Presentation;

/// <summary>The treasure dungeon's reveal: tiles and wall pieces pop up at random moments.</summary>
public sealed class AnimateTreasureFieldAppearance : FieldAppearance
{
    protected override AnimationType TilesType => AnimationType.SHOW_TILES_IN_TREASURE_DUNGEON;

    protected override (AnimationType left, AnimationType right, AnimationType up) BoundsTypes =>
        (AnimationType.SHOW_LEFT_BOUNDS_TREASURE, AnimationType.SHOW_RIGHT_BOUNDS_TREASURE, AnimationType.SHOW_UP_BOUNDS_TREASURE);

    protected override (float left, float right, float up) BoundsDelays => (0.1f, 0.1f, 0.3f);

    protected override float TilesBackgroundDelay => 0.9f;
}
