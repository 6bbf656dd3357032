using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Presentation;

namespace Vaultbreaker.Game.Blocks.Types;

/// <summary>The evil laser: after the field has moved it fires a red beam at the player's base whenever nothing stands below it.</summary>
public sealed class LaserEvilBlock : Block
{
    /// <summary>The highest row from which the laser fires; above it, it only reports a free line.</summary>
    public const int HighestFiringRow = 8;
    public const float BottomPanelY = -4.5f;
    public static readonly Color RedBeam = new(1f, 39f / 255f, 0f, 1f);

    public int currentRow;
    public int currentColumn;

    /// <summary>Fires at the base when the column below is free and the laser is low enough; <paramref name="hitIsPossible"/> tells whether the column is free.</summary>
    public void TryToHitBottomPanel(ref bool hitIsPossible)
    {
        hitIsPossible = ThereAreNoBlocksBelow();
        if (!hitIsPossible || currentRow > HighestFiringRow)
            return;
        Log.Info("currentRow = " + currentRow);
        HitBottomPanel();
    }

    /// <summary>The inspected row never goes below 2, so a laser in row 2 sees its own cell and never fires.</summary>
    public bool ThereAreNoBlocksBelow()
    {
        currentRow = row;
        currentColumn = column;
        var field = Singleton<BattleData>.Instance!.fieldObjectsArray;
        for (var i = 1; i <= 11; i++)
        {
            if (field[currentColumn, Math.Max(currentRow - i, 2)] is not null)
                return false;
        }

        return true;
    }

    public void HitBottomPanel()
    {
        Singleton<Sounds>.Instance!.PlayEvilLaserSound();
        DecreaseBottomHealth();
        DrawLaserLine();
        ShowRecoil();
        ShowHitEffect();
    }

    public void DecreaseBottomHealth() => ChangeBottomHealthText(1);

    public void DrawLaserLine() => LaserBeams.Draw(this, RedBeam, BeamStart, BeamEnd);

    public void ShowRecoil()
    {
        spriteHolderAnimation?.Stop();
        spriteHolderAnimation?.Play(ClipNames.HitFromBottom);
    }

    public void ShowHitEffect() => LaserBeams.ShowHit(AnimationType.SHOW_EVIL_LASER_HIT_PARTICLES, BeamStart, BeamEnd, DamageDirection.FROM_UP);

    private Vector3 BeamStart => LaserBeams.Centre(currentColumn, currentRow);

    private Vector3 BeamEnd => BeamStart with { Y = BottomPanelY };
}
