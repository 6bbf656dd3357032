namespace Vaultbreaker.Game.Content.Tutorial;

/// <summary>How a tutorial panel points at what it explains.</summary>
public enum TutorialPointerKind
{
    /// <summary>The green hint arrow, bobbing along its direction.</summary>
    Arrow,

    /// <summary>A pulsing ring around a button or a counter.</summary>
    RoundHighlight,

    /// <summary>A pulsing frame across the field's width, around a row or a bar.</summary>
    WideHighlight,

    /// <summary>A pulsing pill around a line of text, such as the wave counter.</summary>
    PillHighlight,
}
