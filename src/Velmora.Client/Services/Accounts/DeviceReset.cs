using Velmora.Engine.Platform;

namespace Velmora.Client.Services.Accounts;

/// <summary>Makes this device forget its player. The account stays on the server, and the save files on disk.</summary>
public sealed class DeviceReset(ModelContainer model, AccountLinkLogic accountLink, SettingModel setting)
{
    public void ForgetAccount()
    {
        model.Clear();
        Device.Current.Preferences.DeleteAll();
        accountLink.Logout();
    }

    public void ForgetAccountAndSettings()
    {
        ForgetAccount();
        setting.Reset();
        setting.Save();
    }
}
