/*
 * Gives the device's id in capitals, whatever the system's language.
 */
namespace Cobblehop.Game;

public static class MyDevice
{
    public static string GetTestDeviceId() => Device.Id.ToUpperInvariant();
}
