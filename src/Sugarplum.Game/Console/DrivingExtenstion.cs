using Quillon.CharSay;

namespace Quillon.Commands;

/// <summary>
/// Remembers the last trigger reported by name until the next line begins. It registers no command and no
/// task; <see cref="IsTriggerActived"/> is there to be registered as one.
/// </summary>
public sealed class DrivingExtenstion : BaseCommandExtenstion
{
    public string LastTriggerName = "";

    private Tut? _tut;

    protected override void SetUpCommands()
    {
        commandDictionary = new Dictionary<string, fnCommand>(StringComparer.Ordinal);
        tasks = new Dictionary<string, Tut.tUpdateFn>(StringComparer.Ordinal);
    }

    protected override void OnEnable()
    {
        _tut = Tut.Of(Runtime);
        _tut.ResetAction += ForgetTrigger;
    }

    protected override void OnDisable()
    {
        if (_tut is not null)
            _tut.ResetAction -= ForgetTrigger;
    }

    public void ReportTrigger(string triggerName) => LastTriggerName = triggerName;

    /// <summary>Whether the first parameter names the last trigger reported.</summary>
    public bool IsTriggerActived(string[] parameters) => parameters.Length > 0 && parameters[0] == LastTriggerName;

    private void ForgetTrigger() => LastTriggerName = "";
}
