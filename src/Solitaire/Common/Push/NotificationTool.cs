using Engine.Devices;
using Engine.Hosting;

namespace Solitaire.Common.Push;

/// <summary>Asks for the permission to post notifications, without waiting for the answer. Nothing calls it.</summary>
public sealed class NotificationTool(IPermissions permissions)
{
    public void RequestAuthroization()
    {
        Log.Debug("request android notification permission");
        permissions.Request("android.permission.POST_NOTIFICATIONS", answer => Log.Debug($"Permission{answer}"));
    }
}
