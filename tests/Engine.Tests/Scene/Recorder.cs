/*
 * Turns each engine hook into a line of text, "Label.Hook", in a list the test supplies. Several
 * recorders can share one list, which then shows the order of hooks across components. Every
 * override goes through Write, which applies the optional filter.
 */
using Wraithwatch.Engine.Physics;

namespace Wraithwatch.Engine.Tests;

/// <summary>A component that writes every hook it receives into a shared journal.</summary>
internal sealed class Recorder : Component, IUpdatable
{
    public required List<string> Journal { get; init; }

    public required string Label { get; init; }

    /// <summary>When set, only these hooks are written (for example "OnMouseDown").</summary>
    public string[]? Only { get; init; }

    private void Write(string hook, string entry)
    {
        // The filter is matched against the hook key, not the text written. A trigger is let
        // through by "Enter" and a pause by "OnApplicationPause", although the latter is written
        // as "R.Pause(True)".
        if (Only == null || Only.Contains(hook))
        {
            Journal.Add(entry);
        }
    }

    protected internal override void Awake() => Write("Awake", $"{Label}.Awake");

    protected internal override void OnEnable() => Write("OnEnable", $"{Label}.OnEnable");

    protected internal override void Start() => Write("Start", $"{Label}.Start");

    public void Update() => Write("Update", $"{Label}.Update");

    protected internal override void OnDisable() => Write("OnDisable", $"{Label}.OnDisable");

    protected internal override void OnDestroy() => Write("OnDestroy", $"{Label}.OnDestroy");

    protected internal override void OnApplicationPause(bool paused) => Write("OnApplicationPause", $"{Label}.Pause({paused})");

    protected internal override void OnTriggerEnter2D(Collider2D other) => Write("Enter", $"{Label}.Enter({other.GameObject.Name})");

    protected internal override void OnMouseDown() => Write("OnMouseDown", $"{Label}.OnMouseDown");
}
