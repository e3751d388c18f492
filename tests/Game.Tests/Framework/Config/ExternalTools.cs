using System.Diagnostics;

namespace Game.Tests.Framework.Configuration;

/// <summary>Runs the installed xz and openssl on byte streams, as an independent archive maker.</summary>
static class ExternalTools
{
    public static bool Available => OnPath("xz") && OnPath("openssl");

    /// <summary>xz in the LZMA-alone format: the size field says "unknown" and the stream ends with a marker.</summary>
    public static byte[] XzLzma(byte[] data) => Run("xz", ["--format=lzma", "-c"], data);

    public static byte[] OpensslEncrypt(byte[] data, byte[] key, byte[] iv) =>
        Run("openssl", ["enc", "-aes-256-cbc", "-K", Convert.ToHexString(key), "-iv", Convert.ToHexString(iv)], data);

    public static byte[] Run(string tool, string[] args, byte[] input)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var output = new MemoryStream();
        var reading = process.StandardOutput.BaseStream.CopyToAsync(output);
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardInput.BaseStream.Write(input);
        process.StandardInput.Close();
        reading.Wait();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{tool} failed: {errors.Result}");
        return output.ToArray();
    }

    static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, tool)));
}
