using System.Numerics;
using Vaultbreaker.Game.Content.Battle;
using Vaultbreaker.Game.Text;
using static Vaultbreaker.Game.Content.Tutorial.TutorialPointer;

namespace Vaultbreaker.Game.Content.Tutorial;

/// <summary>
/// The seven panels in the order a new player meets them. Panel 1 dims the field slowly and only closes once its OK
/// button is up, so an early tap cannot skip the first lesson; the later panels keep the field dimmed from the start
/// and close on any tap after a tenth of a second.
/// </summary>
public static class TutorialPanelPlans
{
    private const float FirstRowY = 3.54f;
    private const float StartPointY = -5f;
    private const float BarArrowY = BattleScreenLayout.TopBarY - 0.85f;

    public static readonly IReadOnlyList<TutorialPanelPlan> All =
    [
        First(TextIds.Tutorial.Panel(1), 1f,
            [RingAt(0f, StartPointY), ArrowAt(0.95f, StartPointY + 0.25f, 180f)],
            [new(0f, StartPointY), new(-2.9f, -2.5f), new(-1.7f, -1.1f)]),
        Later(2, -0.6f, [FrameAt(FirstRowY), ArrowAt(-0.5f, FirstRowY - 0.95f, 90f)]),
        Later(3, 0.6f, [FrameAt(FirstRowY), FrameAt(BattleScreenLayout.BottomBarY), ArrowAt(-3.3f, BattleScreenLayout.BottomBarY + 0.85f, -90f)]),
        Later(4, 0.6f, [RingAt(-3.2f, BattleScreenLayout.TopBarY), ArrowAt(-3.2f, BarArrowY, 90f)]),
        Later(5, 0.6f, [RingAt(3.2f, BattleScreenLayout.TopBarY), ArrowAt(3.2f, BarArrowY, 90f)]),
        Later(6, 0.9f, [RingAt(3.315f, -1.7f), ArrowAt(2.35f, -1.7f, 0f)]),
        Later(7, 0.6f, [PillAt(0f, BattleScreenLayout.TopBarY), ArrowAt(0f, BarArrowY - 0.1f, 90f)]),
    ];

    private static TutorialPanelPlan First(string textID, float panelY, TutorialPointer[] pointers, Vector2[] examplePath) =>
        new(1, textID, panelY, pointers, examplePath, AnimateBlackThing: true, DelayBeforeBlackThing: 0f, DelayBeforePanel: 0.5f, DelayBeforeOkButton: 2f, AnimateOkButton: true);

    private static TutorialPanelPlan Later(int number, float panelY, TutorialPointer[] pointers) =>
        new(number, TextIds.Tutorial.Panel(number), panelY, pointers, [], AnimateBlackThing: false, DelayBeforeBlackThing: 0f, DelayBeforePanel: 0.05f, DelayBeforeOkButton: 0.4f, AnimateOkButton: true);
}
