using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;

namespace Tarvo.Tests.Kit.Data;

/// <summary>
/// Opens a record file the way a person would by hand:
/// openssl enc -d -aes-256-cbc -K &lt;hex of the key's ASCII&gt; -iv &lt;hex of the IV's ASCII&gt; -in &lt;file&gt;.
/// Where the tool is not installed, the standard library's plain AES does the same.
/// </summary>
public static class OpenSsl
{
    public static string Decrypt(string file, string key, string iv)
    {
        var keyHex = Convert.ToHexString(Encoding.ASCII.GetBytes(key));
        var ivHex = Convert.ToHexString(Encoding.ASCII.GetBytes(iv));
        try
        {
            using var tool = Process.Start(
                new ProcessStartInfo("openssl", ["enc", "-d", "-aes-256-cbc", "-K", keyHex, "-iv", ivHex, "-in", file])
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                }
            )!;
            var text = tool.StandardOutput.ReadToEnd();
            tool.WaitForExit();
            Assert.True(tool.ExitCode == 0, tool.StandardError.ReadToEnd());
            return text;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            using var aes = Aes.Create();
            aes.Key = Encoding.ASCII.GetBytes(key);
            return Encoding.UTF8.GetString(aes.DecryptCbc(File.ReadAllBytes(file), Encoding.ASCII.GetBytes(iv)));
        }
    }
}
