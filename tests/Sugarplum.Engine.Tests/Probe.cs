/*
 * Records the hooks a component receives, in order, so tests can compare them as a list, and
 * offers a routine whose resumption can be dated by frame. Tests set OnUpdate to act from inside a
 * running frame.
 */
using System.Collections;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Routines;

namespace Sugarplum.Engine.Tests;

/// <summary>A component that writes down every hook it receives and lets a test run work inside its Update.</summary>
internal sealed class Probe : Component
{
    public List<string> Calls { get; } = [];

    public Action<Probe>? OnUpdate { get; set; }

    /// <summary>
    /// Stays null until a WaitThenMark routine gets past its wait, so null also proves that a
    /// stopped routine did not resume.
    /// </summary>
    public long? ResumedInFrame { get; private set; }

    public IEnumerator WaitThenMark(IWait wait)
    {
        yield return wait;
        ResumedInFrame = Runtime.Clock.FrameCount;
    }

    protected internal override void Awake() => Calls.Add("Awake");

    protected internal override void OnEnable() => Calls.Add("OnEnable");

    protected internal override void Start() => Calls.Add("Start");

    protected internal override void Update()
    {
        // Recorded before the callback runs, so hooks the callback sets off are listed after this
        // one.
        Calls.Add("Update");
        OnUpdate?.Invoke(this);
    }

    protected internal override void LateUpdate() => Calls.Add("LateUpdate");

    protected internal override void OnDisable() => Calls.Add("OnDisable");

    protected internal override void OnDestroy() => Calls.Add("OnDestroy");
}
