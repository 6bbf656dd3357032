/*
 * Holds the state table and ordered transitions that Animator reads, and keeps no playing state,
 * so several animators can share one controller. The constructor indexes the states by name and
 * throws unless the default state is among them; GetState then answers unknown names with null.
 */
namespace Vaultbreaker.Engine;

/// <summary>The data of a small trigger-driven state machine: states, a default state and transitions by trigger.</summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> states;

    public AnimatorController(string name, string defaultState, IEnumerable<AnimatorState> states, IEnumerable<AnimatorTransition> transitions)
    {
        this.name = name;
        this.defaultState = defaultState;
        // Throws if two states share a name.
        this.states = states.ToDictionary(s => s.name);
        // Order matters: Animator takes the first transition that matches.
        Transitions = transitions.ToArray();
        if (!this.states.ContainsKey(defaultState))
            throw new ArgumentException($"Animator '{name}' has no state '{defaultState}'.", nameof(defaultState));
    }

    public string name { get; }

    public string defaultState { get; }

    public IReadOnlyList<AnimatorTransition> Transitions { get; }

    public IEnumerable<string> Triggers => Transitions.Select(t => t.trigger).Distinct();

    public AnimatorState? GetState(string stateName) => states.TryGetValue(stateName, out var s) ? s : null;

    public IEnumerable<AnimatorState> States => states.Values;
}
