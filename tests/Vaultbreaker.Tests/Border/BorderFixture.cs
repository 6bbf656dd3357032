/*
 * Sets up a headless host with the game content registered and a battle record with empty 8 by 12
 * grids and no balls. Tests build templates with Make and balls with Ball, and disposing the
 * fixture disposes the host.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Content;
using Vaultbreaker.Game.Flight;

namespace Vaultbreaker.Tests.Border;

/// <summary>A headless scene with the battle record, the border content registered, and balls to hit things with.</summary>
public sealed class BorderFixture : IDisposable
{
    public BorderFixture()
    {
        host = new HeadlessHost();
        GameContent.RegisterAll();
        battleData = Singleton<BattleData>.Instance!;
        battleData.fieldObjectsArray = new GameObject?[8, 12];
        battleData.tileSignArray = new GameObject?[8, 12];
        battleData.listOfAllBallsOnTheMap = new List<GameObject>();
        battleData.ballBasicDamage = 10;
        battleData.distanceInFixedUpdate = 0.2f;
    }

    public HeadlessHost host { get; }

    public BattleData battleData { get; }

    public void Dispose() => host.Dispose();

    public GameObject Make(string templatePath) => Resources.Instantiate(templatePath)!;

    public BallData Ball(Vector3 direction = default)
    {
        // Without a ball template a bare object stands in, and the lines below add whichever
        // component is missing, so the ball has data and movement either way.
        var ball = Resources.Instantiate(BallTemplatePath) ?? new GameObject("Ball");
        var data = ball.GetComponent<BallData>() ?? ball.AddComponent<BallData>();
        var movement = ball.GetComponent<BallMovement>() ?? ball.AddComponent<BallMovement>();
        // A zero vector equals the default, so passing one also gives a ball flying straight up.
        movement.direction = direction == default ? new Vector3(0f, 1f, 0f) : direction;
        battleData.listOfAllBallsOnTheMap.Add(ball);
        return data;
    }

    private const string BallTemplatePath = "Prefabs/Battle/Ball";
}
