using System.Buffers.Binary;

namespace Gloamery.Game.Player;

/// <summary>The bytes of a save: a version number, then the record as encrypted, compressed JSON.</summary>
internal static class SaveContainer
{
    private const int HeaderBytes = sizeof(ushort);

    private static readonly Type[] playerDataTypesSortedByVersion = [typeof(PlayerData0)];

    public static ushort CurrentVersion => (ushort)(playerDataTypesSortedByVersion.Length - 1);

    /// <param name="copyOfSave">The record was read back from a save, and is encoded as a copy of it.</param>
    public static byte[] Encode(PlayerData0 record, bool toCloud, bool copyOfSave = false)
    {
        byte[] bytes = [0, 0, .. EncodeBody(record, toCloud, copyOfSave)];
        BinaryPrimitives.WriteUInt16LittleEndian(bytes, CurrentVersion);
        return bytes;
    }

    public static byte[] EncodeBody(PlayerData0 record, bool toCloud, bool copyOfSave = false)
    {
        record.updateFieldsBeforeSaving(copyOfSave);
        return EncryptorFor(toCloud).Encrypt(CompressUtils.Compress(Json.Write(record)));
    }

    public static PlayerData0 Decode(byte[] bytes, bool fromCloud)
    {
        var encryptor = EncryptorFor(fromCloud);
        try
        {
            // Tested first: a later version may also have changed the layers below, and must not pass for damage.
            var version = BinaryPrimitives.ReadUInt16LittleEndian(bytes);
            if (version > CurrentVersion)
            {
                Log.Error("The save version is newer than the app one (the app is outdated)");
                throw new SaveFileNewerThanAppException();
            }
            var json = CompressUtils.Decompress(encryptor.Decrypt(bytes.AsSpan(HeaderBytes)));
            var record = (IPlayerData)Json.Read(json, playerDataTypesSortedByVersion[version]);
            while (record.generateNewSaveVersionFile() is { } next)
                record = next;
            record.initialize();
            return (PlayerData0)record;
        }
        catch (Exception error)
            when (error is not (SaveFileNewerThanAppException or CompressUtils.CompressionException))
        {
            throw WrongFormat(error);
        }
    }

    public static WrongSaveFileFormatException WrongFormat(Exception cause)
    {
        Log.Error($"WrongSaveFileFormatException: {cause.Message} - {cause.StackTrace}");
        return new WrongSaveFileFormatException();
    }

    private static Encryptor EncryptorFor(bool cloud) =>
        cloud ? SecurityUtils.InitializeCloudSaveEncryptor() : SecurityUtils.InitializeSaveFileEncryptor();
}
