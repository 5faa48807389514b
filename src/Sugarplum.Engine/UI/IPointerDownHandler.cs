namespace Sugarplum.Engine.UI;

/// <summary>Receives the press on the topmost element under the pointer (or on its nearest ancestor that handles it).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown();
}
