using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tarvo.Engine;
using Tarvo.Engine.Storage;

namespace Tarvo.Kit.Data;

/// <summary>
/// Base of every stored record: shipped content overwritten by an enciphered file in the data folder, named after
/// the asset. Saves write in order of request through <see cref="Files"/>; a damaged file is put aside on load.
/// </summary>
public abstract class VekDataAsset<T> : DataAsset, IDataSaver
    where T : VekDataAsset<T>, new()
{
    const string Extension = ".dat";

    /// <summary>Set by <see cref="Init"/>; as a public field it is stored in the file too.</summary>
    [JsonProperty(Order = -2)]
    public bool IsInited;

    string filePath = "";

    /// <summary>Raised at the end of every successful load, also when there was no file.</summary>
    public event Action? OnCompleteLoadData;

    /// <summary>The record's file name: the MD5 digest of the asset's name in lower-case hexadecimal, then ".dat".</summary>
    [JsonIgnore]
    public string FileName => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(Name))) + Extension;

    [JsonIgnore]
    public string FilePath
    {
        get
        {
            if (string.IsNullOrEmpty(filePath))
                filePath = Files.PathOf(FileName);
            return filePath;
        }
    }

    public virtual void Init()
    {
        filePath = Files.PathOf(FileName);
        IsInited = true;
    }

    /// <summary>
    /// Overwrites the fields from the saved file. A file that cannot be deciphered or parsed is moved aside and the
    /// previous good copy taken, or else the current content kept; a file that cannot be read at all fails the load.
    /// </summary>
    public virtual async Task Load()
    {
        var json = await ReadGood(FileName) ?? await ReadGood(FileName + Files.BackupExtension);
        if (json is not null)
            JsonConvert.PopulateObject(json, this, AssetJson.Settings);
        OnCompleteLoadData?.Invoke();
    }

    /// <summary>Takes the record's text now and queues its enciphered write; a failure is logged.</summary>
    public virtual void Save()
    {
        byte[] bytes;
        try
        {
            bytes = VekFileSecurity.Encrypt(ToJson(), CONST.GetSecretKey(), CONST.IV_KEY);
        }
        catch (Exception error)
            when (error is JsonException or CryptographicException or ArgumentException or InvalidOperationException)
        {
            Log.Exception(error, $"Could not save {Name}");
            return;
        }
        // A failed write is logged by the writer, told to the player and leaves the last good file in place; the
        // next save writes the whole record again.
        var refused = LastWrite.IsFaulted;
        LastWrite = Files.WriteBytes(FileName, bytes);
        if (refused)
            LastWrite.ContinueWith(
                _ => Log.Info($"The {Name} record is saved again."),
                CancellationToken.None,
                TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default
            );
    }

    /// <summary>The record's latest write: faulted while the disk refuses it, until a later save gets through.</summary>
    [JsonIgnore]
    public Task LastWrite { get; private set; } = Task.CompletedTask;

    public virtual void Reset()
    {
        IsInited = false;
        filePath = "";
    }

    public bool IsFileExist() => Files.Exists(FileName);

    /// <summary>Deletes the record's file and its previous copy, which a later load would otherwise fall back on.</summary>
    public void DeleteDataFolder()
    {
        _ = Files.Delete(FileName);
        _ = Files.Delete(FileName + Files.BackupExtension);
    }

    public string ToJson() => JsonConvert.SerializeObject(this, AssetJson.Settings);

    /// <summary>
    /// The fields every saved record of this kind holds. A file that parses but lacks one (an empty object, or
    /// another record's content) is damaged: taking it would turn the player's progress into shipped content.
    /// </summary>
    [JsonIgnore]
    protected virtual IReadOnlyList<string> RequiredFields => [];

    /// <summary>Why a parsed record cannot be one of this kind (a list missing or holding a hole), or null.</summary>
    protected virtual string? Fault() => null;

    /// <summary>The text of a file that deciphers and parses as this record, or null; a damaged file is put aside.</summary>
    async Task<string?> ReadGood(string file)
    {
        var bytes = await Files.ReadBytesAsync(file);
        if (bytes is null)
            return null;
        // Taken outside the guard below: missing settings fail the load and must not pass for a damaged file.
        var (key, iv) = (CONST.GetSecretKey(), CONST.IV_KEY);
        try
        {
            var json = VekFileSecurity.Decrypt(bytes, key, iv);
            if (JToken.Parse(json) is not JObject fields)
                throw new JsonSerializationException("The record is no object.");
            // Parsed whole into a spare record first, so that the live one is never left half overwritten.
            var spare =
                JsonConvert.DeserializeObject<T>(json, AssetJson.Settings)
                ?? throw new JsonSerializationException("The record is empty.");
            if (spare.RequiredFields.FirstOrDefault(name => fields[name] is null) is { } missing)
                throw new JsonSerializationException($"The record lacks its {missing}.");
            if (spare.Fault() is { } fault)
                throw new JsonSerializationException(fault);
            return json;
        }
        catch (Exception error)
            when (error
                    is CryptographicException
                        or ArgumentException
                        or JsonException
                        or FormatException
                        or OverflowException
                        or InvalidCastException
            )
        {
            var aside = Path.GetFileName(Files.PutAside(file));
            Log.Error($"The saved {Name} in {file} is damaged ({error.Message}); it was moved to {aside}.");
            return null;
        }
    }
}
