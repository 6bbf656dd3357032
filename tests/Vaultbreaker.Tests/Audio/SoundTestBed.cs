using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Audio;

/// <summary>The whole game scene with its sound objects, the clips the silent device started, and the effects asked for.</summary>
internal sealed class SoundTestBed : IDisposable
{
    private readonly BattleTestBed bed = new();

    public SoundTestBed()
    {
        Sounds.SoundRequested += Requested.Add;
        Menu.dungeonTypeToStart = Game.Battle.DungeonType.BASIC;
    }

    public HeadlessHost Host => bed.Host;

    public MenuManager Menu => bed.Menu;

    public BattleTestBed Battle => bed;

    public static Sounds Sounds => Singleton<Sounds>.Instance!;

    /// <summary>Clip names in the order the device started them.</summary>
    public List<string> Played => ((SilentAudioDevice)Host.Scene.Audio).Played;

    public List<string> Requested { get; } = [];

    public void Dispose() => bed.Dispose();
}
