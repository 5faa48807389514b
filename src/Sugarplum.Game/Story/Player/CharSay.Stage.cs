namespace Quillon.CharSay;

// The stage calls of a fuller story engine. Conversations here are told through the presenter alone, so these
// keep their resting answers for scripts that name them.
public partial class CharSay
{
    private int[] _camPos = [], _camTarget = [];

    public void Post(string? text) { }

    public void PostNarration(string? text) { }

    public void EndScene() { }

    public void SetSpeaker(string? name) { }

    public void BringToFront(string? name) { }

    public void AddChar(ScriptChar? character) { }

    public void UpdateChar(ScriptChar? character) { }

    public void ClearCurrent() { }

    public int CharNameToIndex(string? name) => -1;

    public bool IsEmpty() => true;

    public bool IsOpaque() => false;

    public bool IsNarrator() => false;

    public bool IsActive() => false;

    public string? GetLevelName() => null;

    /// <summary>Keeps a camera position and target; nothing reads them.</summary>
    public void GetCamPos(int[] position, int[] target) => (_camPos, _camTarget) = (position, target);

    public float TextSize() => 0.003f;

    public float TextXStrt() => -0.95f;

    public float TextXEnd() => 0.95f;

    public float TextYStrt() => -0.4f;
}
