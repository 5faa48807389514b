using Brackwell.Game.Popups;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.UI;

namespace Sugarplum.Game.Economy.Pinata;

/// <summary>A short notice of the pinata bank, opened from the win card: how full the pot is now.</summary>
public sealed class PinataPopup : ToastPopup
{
    public const string Path = "Popups/PinataPopup";

    public TextLabel numCoinsText = null!;
    public TextLabel pinataPotText = null!;
    public TextLabel pinataCapacityText = null!;
    public Image pinataImage = null!;
    public List<Sprite> pinataIcons = [];

    protected override void Start()
    {
        base.Start();
        PinataBankView.Show(Runtime, numCoinsText, pinataPotText, pinataCapacityText, pinataImage, pinataIcons);
    }
}
