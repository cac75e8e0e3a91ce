namespace Zelvo.Core.Config;

/// <summary>What identifies this computer across runs, when the program gives nothing better.</summary>
public static class DeviceFacts
{
    public static string StableIdentifier()
    {
        foreach (var file in new[] { "/etc/machine-id", "/var/lib/dbus/machine-id" })
        {
            try
            {
                if (File.Exists(file))
                {
                    var id = File.ReadAllText(file).Trim();
                    if (id.Length > 0)
                        return id;
                }
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        }

        return Environment.MachineName + "/" + Environment.UserName;
    }
}
