namespace Vaultbreaker.Engine;

/// <summary>Spare particle lists of a scene, lent to bursts while they have live particles.</summary>
internal sealed class ParticleListPool
{
    private readonly Stack<List<Particle>> spare = new();

    public List<Particle> Rent() => spare.Count > 0 ? spare.Pop() : new List<Particle>();

    public void Return(List<Particle> list)
    {
        list.Clear();
        spare.Push(list);
    }
}
