using System.Reflection;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks;

namespace Vaultbreaker.Tests.Battle;

/// <summary>A declared but unbuilt step compiles away with its calls; the endings of a battle must exist in the compiled game.</summary>
public sealed class BattleEndingSeamsTests
{
    [Theory]
    [InlineData(typeof(BattleScript), nameof(BattleScript.AllBlocksWereDestroiedAndItsTheFinalWave))]
    [InlineData(typeof(BattleScript), nameof(BattleScript.BaseHealthEqualsZero))]
    [InlineData(typeof(Block), "WinTheBattle")]
    public void TheEndingsOfABattleAreBuilt(Type type, string method)
    {
        const BindingFlags any = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

        Assert.NotNull(type.GetMethod(method, any));
    }
}
