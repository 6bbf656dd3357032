using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Content.Battle;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Spells;
using Vaultbreaker.Tools.Autoplay.Shopping;

namespace Vaultbreaker.Tools.Autoplay;

/// <summary>
/// Plays the battle screen the way a person does, one frame at a time through the host's input model: when the battle
/// waits for the player it first taps every ready spell card, one per turn back to the player, pressing on the best
/// cell after a targeted spell's tap; then it chooses an aim, presses on the field, drags to the release point and
/// lets go. A volley that the battle's hint arrow marks as hitting no blocks, or whose hits have broken nothing for half
/// a minute, is ended with the destroy-balls button. When a result panel is shown it presses the panel's button (and
/// declines the rating prompt), or, when shopping, goes on through the menus. It reads the battle to decide and never
/// changes it.
/// </summary>
public sealed class Autoplayer
{
    /// <summary>Where the finger first touches the field: above the start line, clear of the buttons.</summary>
    public static readonly Vector2 PressPoint = new(0f, 0f);

    // How near the hint arrow must stand to the spot beside a button where the battle puts it to point at that button.
    private const float HintArrowReach = 0.01f;

    private readonly MenuManager menu;
    private readonly AimChooser aims = new();
    private readonly ExplosionTargetChooser targets = new();
    private readonly VolleyProgress progress = new();
    private readonly Queue<PointerStep> gesture = new();
    private readonly int aimFrames;
    private readonly Shopper? shopper;
    private PointerStep last = new(PressPoint, false);
    private ComponentOnObject<Clickable> destroyBallsButton;

    /// <param name="aimFrames">Frames the finger stays on its release point with the path drawn: none headless, enough to watch in the window.</param>
    /// <param name="shopper">Goes through the menus between battles; without one the result panel's button starts the next battle.</param>
    public Autoplayer(MenuManager menu, int aimFrames = 0, Shopper? shopper = null)
    {
        this.menu = menu;
        this.aimFrames = aimFrames;
        this.shopper = shopper;
    }

    private static BattleData Battle => Singleton<BattleData>.Instance!;

    /// <summary>Sets this frame's pointer and button on the scene's input; the host calls it before running the frame.</summary>
    public void BeforeFrame(InputState input)
    {
        if (gesture.Count == 0)
            Plan();
        var step = gesture.Count > 0 ? gesture.Dequeue() : last with { down = false };
        last = step;
        var camera = Camera.main;
        if (camera is not null)
        {
            var screen = camera.WorldToScreenPoint(new Vector3(step.world, 0f));
            input.SetPointer(new Vector2(screen.X, screen.Y));
        }

        input.SetButton(0, step.down);
    }

    private bool OnBattleScreen => menu.activeScreen is not null && menu.activeScreen == menu.battleScreen;

    private void Plan()
    {
        if (shopper is { leaveTheBattle: false } && OnBattleScreen && !ResultPanels.AnyShown(menu) && menu.rateTheGamePanel is not { activeInHierarchy: true })
            PlanBattle();
        else if (shopper is not null)
            PlanShopping(shopper);
        else
            PlanBattle();
    }

    private void PlanShopping(Shopper shopping)
    {
        if (shopping.NextTap() is { } button)
            PlanTap(button);
    }

    // The battle's state is read once: planning a frame changes nothing in the battle.
    private void PlanBattle()
    {
        var battle = Battle;
        var state = OnBattleScreen ? battle.gameState : (GameState?)null;
        if (state == GameState.WAITING_FOR_PLAYER_INPUT_WHEN_SPELL_IS_ACTIVATED)
            PlanTarget();
        else if (state == GameState.WAITING_FOR_THE_PLAYER)
            PlanTurn();
        else if (StalledVolleyButton(battle, state) is { } destroyBalls)
            PlanTap(ClickablePoints.CentreOf(destroyBalls));
        else if (ResultPanels.ButtonToPress(menu) is { } button)
            PlanTap(button);
    }

    // The battle points its hint arrow at the destroy-balls button when the volley has hit no block for a while; a
    // volley whose hits have broken nothing for long is ended the same way.
    private Clickable? StalledVolleyButton(BattleData battle, GameState? stateOnTheBattleScreen)
    {
        var stalled = progress.Stalled(battle, Scene.Current.Clock.preciseTime);
        if (stateOnTheBattleScreen != GameState.BALLS_MOVING)
            return null;
        if (destroyBallsButton.Of(menu.battleDestroyBallsButton) is not { isActiveAndEnabled: true } button)
            return null;
        return stalled || HintArrowPointsAt(button) ? button : null;
    }

    private bool HintArrowPointsAt(Clickable button)
    {
        if (menu.greenArrow is not { activeInHierarchy: true })
            return false;
        var arrow = menu.greenArrowPositionHolder!.transform.position;
        var target = button.transform.position;
        return Vector2.Distance(new Vector2(arrow.X, arrow.Y), new Vector2(target.X - 1f, target.Y - 0.03f)) < HintArrowReach;
    }

    // Like a tap: down and up on the point, then a frame off it, so the next state is seen before the next tap.
    private void PlanTap(Vector2 point)
    {
        gesture.Enqueue(new PointerStep(point, true));
        gesture.Enqueue(new PointerStep(point, false));
        gesture.Enqueue(new PointerStep(point, false));
    }

    // A tapped card takes the turn away until its effect ends, so the next card waits for the player's turn again.
    private void PlanTurn()
    {
        if (SpellCards.FirstReady() is { } card)
            PlanTap(ClickablePoints.CentreOf(card));
        else
            PlanAim();
    }

    private void PlanTarget()
    {
        var field = menu.battleScreen?.transform.Find(BattleScreenLayout.FieldName)?.gameObject.GetComponent<Clickable>();
        if (field is not null && SpellCards.WaitingForItsPoint() is ExplosionSpell explosion && targets.Choose(Scene.Current, field, explosion.BlastDamage()) is { } point)
            PlanTap(point);
    }

    private void PlanAim()
    {
        var release = aims.Choose(Battle.startingBallPosition);
        gesture.Enqueue(new PointerStep(PressPoint, true));
        for (var i = 0; i <= aimFrames; i++)
            gesture.Enqueue(new PointerStep(release, true));
        gesture.Enqueue(new PointerStep(release, false));
    }
}
