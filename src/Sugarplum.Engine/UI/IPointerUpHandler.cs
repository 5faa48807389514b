namespace Sugarplum.Engine.UI;

/// <summary>Receives the release of a press that this element took.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp();
}
