using System.Numerics;

namespace Vaultbreaker.Game.Content.Tutorial;

/// <summary>
/// What one tutorial panel holds: its text, where its plate stands, what it points at, an aiming path drawn as an
/// example, and the delays and flags of its staging.
/// </summary>
public sealed record TutorialPanelPlan(
    int Number,
    string TextID,
    float PanelY,
    IReadOnlyList<TutorialPointer> Pointers,
    IReadOnlyList<Vector2> ExamplePath,
    bool AnimateBlackThing,
    float DelayBeforeBlackThing,
    float DelayBeforePanel,
    float DelayBeforeOkButton,
    bool AnimateOkButton);
