namespace Sugarplum.Engine.UI;

/// <summary>Receives a press and a release that both landed on this element.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick();
}
