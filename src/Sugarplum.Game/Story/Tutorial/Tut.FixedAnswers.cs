using System.Numerics;

namespace Quillon.CharSay;

// No screen of the game runs these tutorial steps yet: the queries have their resting answers and the
// operations wait for a tutorial that needs them.
public sealed partial class Tut
{
    public bool HasNext() => false;

    public bool HasQueuedTutorials() => false;

    public bool HasPrevious() => false;

    public bool ControlsSuspended() => false;

    public bool InTutorialSelect() => false;

    public bool IsInFailFeedback() => false;

    public string GetTextItem(eTextType type) => "";

    public float GetProgressBarAlpha() => 0f;

    public int GetTutorIdx() => 0;

    public void Initalize() { }

    public void ModuleInit() { }

    public void ClearEntities() { }

    public void OnDragging(Vector2 position) { }

    public void LevelStart() { }

    public void SetTutorialBrowsingMode(bool browsing) { }

    public void SetTutorialFromProgressBit(int progressBit) { }

    public void CueTutorialsForDemo() { }

    public void Render() { }

    public void RunProgram() { }

    public void Next() { }

    public void Previous() { }

    public void OnSceneUnloaded(string? screenName) { }
}
