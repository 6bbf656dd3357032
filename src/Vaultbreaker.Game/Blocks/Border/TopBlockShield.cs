using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;

namespace Vaultbreaker.Game.Blocks.Border;

/// <summary>A shield top block: before its first frame it lays one or two shield signs in its column, from a seed of the level and the column.</summary>
public sealed class TopBlockShield : TopBlock
{
    public const string ShieldSignPath = "Prefabs/SignObjects/ShieldSign";

    public void CreateSymbolsOnTheField()
    {
        var battleData = Singleton<BattleData>.Instance!;
        var random = GameRandom.Shared;
        random.InitState(battleData.currentLevel + column + 2);
        var a = random.Range(6, 9);
        BorderParts.LaySign(this, ShieldSignPath, column, a, a - 5.54f);
        if (random.value < 0.5f)
        {
            var b = random.Range(3, 6);
            BorderParts.LaySign(this, ShieldSignPath, column, b, b - 5.5f);
        }

        random.InitState(Time.TickCount);
    }

    protected override void Start() => CreateSymbolsOnTheField();
}
