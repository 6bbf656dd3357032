using System.Globalization;
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;

namespace Vaultbreaker.Game.Presentation;

/// <summary>
/// "×N" beside the launch point: the whole volley while the player aims, then the balls still waiting to leave as it
/// is fired, from the point they leave from; nothing once the last has left or for a volley of one ball.
/// </summary>
[DrawingOnly]
public sealed class VolleyCountLabel : Component
{
    public static readonly Vector3 Offset = new(0.42f, 0.3f, -0.5f);
    private const int NothingShown = -1;

    private TextMesh? text;
    private int shownCount = NothingShown;
    private bool firing;
    private Vector3 launchPoint;

    protected override void Awake()
    {
        text = GetComponent<TextMesh>();
    }

    protected override void OnEnable()
    {
        shownCount = NothingShown;
        firing = false;
        if (text is not null)
            text.enabled = false;
    }

    protected override void Update()
    {
        if (text is null || Singleton<BattleData>.Instance is not { } battle)
            return;
        var (count, at) = WhatToShow(battle);
        if (count == shownCount)
        {
            if (count != NothingShown)
                transform.position = at + Offset;
            return;
        }

        shownCount = count;
        text.enabled = count != NothingShown;
        if (count == NothingShown)
            return;
        text.text = CountText(count);
        transform.position = at + Offset;
    }

    // The texts of the counts a volley passes through are made once, so firing allocates nothing.
    private static readonly string?[] CountTexts = new string?[64];

    private static string CountText(int count) => count < CountTexts.Length
        ? CountTexts[count] ??= "×" + count.ToString(CultureInfo.InvariantCulture)
        : "×" + count.ToString(CultureInfo.InvariantCulture);

    private (int count, Vector3 at) WhatToShow(BattleData battle)
    {
        var total = battle.currentNumberOfBallsInASeries;
        if (battle.gameState != GameState.BALLS_MOVING)
        {
            firing = false;
            var waiting = battle.gameState is GameState.WAITING_FOR_THE_PLAYER or GameState.WAITING_FOR_PLAYER_INPUT_WHEN_SPELL_IS_ACTIVATED;
            return waiting && total > 1 ? (total, battle.startingBallPosition) : (NothingShown, default);
        }

        if (!firing)
        {
            firing = true;
            launchPoint = battle.startingBallPosition;
        }

        var left = total - (Singleton<BattleScript>.Instance?.ballsFiredInThisVolley ?? total);
        return left > 0 && total > 1 ? (left, launchPoint) : (NothingShown, default);
    }
}
