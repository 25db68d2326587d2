using Velmora.Engine.Platform;

namespace Velmora.Client.Services.Accounts;

/// <summary>Makes this device forget its player. The account stays on the server, and the save files on disk.</summary>
public sealed class DeviceReset(ModelContainer model, AccountLinkLogic accountLink, SettingModel setting)
{
    /// <summary>The caller then leaves the scene. The model lasts until it has, as everything in it is bound to the model.</summary>
    public void ForgetAccount()
    {
        SceneLoader.Current.Loaded.Take(1).Subscribe(_ => model.Clear());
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
