using System.Numerics;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Presentation;

/// <summary>
/// Gold paid in a battle flies as a few coins from where it was won to the gold counter in the top bar. The coins are
/// a fixed set of pictures built with the screen and reused; a scene no window shows launches none.
/// </summary>
[DrawingOnly]
public sealed class CoinFlight : Component
{
    public const int MostCoinsAtOnce = 24;
    public const float FlightSeconds = 0.6f;
    private const float Stagger = 0.06f;
    private const int GoldPerCoin = 5;
    private const int MostCoinsPerPayment = 5;

    /// <summary>The coin pictures, hidden while they wait; built by the screen's layout.</summary>
    public GameObject?[] coins = [];

    /// <summary>Where the coins land: the gold icon of the top bar.</summary>
    public Transform? target;

    private readonly Flight[] flights = new Flight[MostCoinsAtOnce];

    /// <summary>Sends coins for <paramref name="gold"/> from a world point: one for every few gold, at most five.</summary>
    public void Launch(Vector3 from, int gold)
    {
        if (gold <= 0 || gameObject.scene.isUnseen || !gameObject.activeInHierarchy || target is null)
            return;
        var count = Math.Clamp(gold / GoldPerCoin + 1, 1, MostCoinsPerPayment);
        var random = PresentationRandom.Shared;
        for (var i = 0; i < count; i++)
        {
            var slot = FreeSlot();
            if (slot < 0)
                return;
            var start = from + new Vector3(random.Range(-0.3f, 0.3f), random.Range(-0.2f, 0.2f), 0f);
            flights[slot] = new Flight(start, new Vector3(random.Range(-1.5f, 1.5f), random.Range(1f, 2.5f), 0f), -i * Stagger, true);
            Place(slot, 0f);
            coins[slot]!.SetActive(false);
        }
    }

    protected override void Update()
    {
        for (var i = 0; i < flights.Length; i++)
        {
            if (!flights[i].flying)
                continue;
            flights[i].elapsed += Time.deltaTime;
            var t = flights[i].elapsed / FlightSeconds;
            if (t >= 1f)
            {
                flights[i].flying = false;
                coins[i]?.SetActive(false);
                continue;
            }

            if (t < 0f)
                continue;
            coins[i]?.SetActive(true);
            Place(i, t);
        }
    }

    protected override void OnDisable()
    {
        for (var i = 0; i < flights.Length; i++)
        {
            flights[i].flying = false;
            coins[i]?.SetActive(false);
        }
    }

    private int FreeSlot()
    {
        for (var i = 0; i < flights.Length && i < coins.Length; i++)
        {
            if (!flights[i].flying && coins[i] is not null)
                return i;
        }

        return -1;
    }

    // A curve that first rises off the block with a little sideways swing, then speeds into the counter.
    private void Place(int slot, float t)
    {
        var coin = coins[slot]!;
        var end = target!.position;
        var from = flights[slot].from;
        var bend = from + flights[slot].swing;
        var eased = t * t * (3f - 2f * t);
        var u = 1f - eased;
        var at = u * u * from + 2f * u * eased * bend + eased * eased * end;
        coin.transform.position = at with { Z = end.Z - 1f };
        var size = 1f - 0.35f * eased;
        coin.transform.localScale = new Vector3(size, size, 1f);
    }

    private struct Flight(Vector3 from, Vector3 swing, float elapsed, bool flying)
    {
        public Vector3 from = from;
        public Vector3 swing = swing;
        public float elapsed = elapsed;
        public bool flying = flying;
    }
}
