/*
 * Gives the clip names as compile-time constants, so a call and a registration that both use the
 * constant agree on the exact string, case included. The compiler copies the values into the code
 * that uses them, so after changing one, rebuild the assemblies that refer to it.
 */
namespace Vaultbreaker.Game.Presentation;

/// <summary>The clips that the battle's code plays by name on a legacy player; Content registers each under the same constant.</summary>
public static class ClipNames
{
    /// <summary>
    /// AnimatorNames has camera triggers with the same text as this name and the next; those are
    /// sent to an Animator, these name clips, so changing one set leaves the other alone.
    /// </summary>
    public const string HitFromLeft = "hitFromLeft";
    public const string HitFromRight = "hitFromRight";
    public const string HitFromTop = "hitFromTop";
    public const string HitFromBottom = "hitFromBottom";
    public const string HitFromLeftHard = "hitFromLeftHard";
    public const string HitFromRightHard = "hitFromRightHard";
    public const string HitFromTopHard = "hitFromTopHard";
    public const string HitFromBottomHard = "hitFromBottomHard";
    public const string HitBig = "hitBig";
    public const string BlockSpriteShow = "BlockSpriteShow";
    public const string BlockSpriteDestroy = "BlockSpriteDestroy";
    public const string BlockSpriteFlicker1 = "BlockSpriteFlicker1";
    public const string BlockSpriteFlicker2 = "BlockSpriteFlicker2";
    public const string WhiteShow = "whiteShow";
    public const string WhiteHide = "whiteHide";
    public const string BlueShow = "blueShow";
    public const string BlueFromWhiteShow = "blueFromWhiteShow";
    public const string AttackPop = "AttackPop";
    public const string ShowHealthBar = "showHealthBar";
    public const string ShowInfoBySize = "showInfoBySize";
    public const string BallFade = "BallFade";
    public const string StartingPointShow = "StartingPointShow";
    public const string StartingPointHide = "StartingPointHide";
    public const string StartingPointWhenNothingHappens = "StartingPointWhenNothingHappens";
}
