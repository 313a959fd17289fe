/*
 * Shows a menu row only while a non-blank TC string is stored on the device; a click has the
 * current CMP service show its form again and does not wait for it to close.
 */
using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Hosting;
using Engine.Nodes;
using Engine.Tasks;

namespace OV.Launcher.CMP;

/// <summary>Reopens the CMP's form, for a player whose answer the CMP holds.</summary>
public sealed class CmpButton : ConsentControl
{
    public CmpButton() =>
        Add(Ui.MenuRow("プライバシー設定", Icons.Shield, Palette.Teal, Styles.Well).Named("cmp")).OnClick.Runs(ShowForm);

    private protected override void CheckDisplay() => Active = CmpNativePlayerPrefs.HasTCString();

    private static void ShowForm()
    {
        if (CmpService.Controller is { } service)
        {
            service.ShowForExistingUser();
        }
        else
        {
            Log.Error("CmpService is null");
        }
    }
}
