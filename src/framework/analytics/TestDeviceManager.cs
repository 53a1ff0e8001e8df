namespace Quillanor.Framework;

/// <summary>Knows the testers' devices, whose play must not end up in anybody's figures.</summary>
public static class TestDeviceManager
{
    public static bool IsTestDevice() => ServiceSettings.Current.testDeviceIds.Exists(static id => id == Application.DeviceId);
}
