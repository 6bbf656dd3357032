namespace Vaultbreaker.Game.Presentation;

/// <summary>
/// The triggers (and the one state entered directly) that the battle's and the menus' code sends to animators by
/// name; Content's animator controllers answer to the same constants.
/// </summary>
public static class AnimatorNames
{
    public const string TextPop = "textPop";
    public const string Show = "show";
    public const string Hit = "hit";
    public const string PressMe = "pressMe";
    public const string PressMe2 = "pressMe2";
    public const string ButtonPress = "buttonPress";
    public const string ShowDark = "showDark";
    public const string RemoveDark = "removeDark";
    public const string TakeHit = "takeHit";
    public const string CameraIdle = "idle";
    public const string CameraHitFromLeft = "hitFromLeft";
    public const string CameraHitFromRight = "hitFromRight";
    public const string CameraExplode = "explode";
    public const string CameraExplodeVertical = "explodeVertical";
    public const string CameraEarthquake = "earthquake";
    public const string ShowAndHide = "showAndHide";

    /// <summary>The info overlay's clear state, which a card enters at once when it is armed.</summary>
    public const string OverlayClearState = "clear";
}
