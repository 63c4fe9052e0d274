/*
 * Encrypts and decrypts three kinds of bytes, each under its own key, through one kept Encryptor
 * per kind. A public pair such as EncryptSaveData and DecryptSaveData fetches its encryptor, which
 * is built on first use from a key and the IV setting and then reused until Dispose. The game data
 * key is read from a setting, while the two save keys are derived in KeyFor from the device id or
 * the cloud player id.
 */
using System.Text;

namespace Gloamery.Game.Player;

/// <summary>
/// The three ciphers: game data, the local save and the cloud save. They deter casual editing and no more, since their
/// keys ship with the game.
/// </summary>
public static class SecurityUtils
{
    public const int SaveFileKeySizeInBits = 256;
    public const int SaveFileKeySizeInBytes = SaveFileKeySizeInBits / 8;

    private const int IvSizeInBytes = 16;

    private static Encryptors Kept => PerRun<Encryptors>.Value;

    private static byte[] IV => SettingBytes(GameSettings.CipherIv, IvSizeInBytes, "GLOAMERY_CIPHER_IV");

    public static byte[] EncryptGameData(byte[] bytes) => Encrypt(bytes, InitializeGameDataEncryptor());

    public static byte[] DecryptGameData(byte[] bytes) => Decrypt(bytes, InitializeGameDataEncryptor());

    public static byte[] EncryptSaveData(byte[] bytes) => Encrypt(bytes, InitializeSaveFileEncryptor());

    public static byte[] DecryptSaveData(byte[] bytes) => Decrypt(bytes, InitializeSaveFileEncryptor());

    public static byte[] EncryptCloudSaveData(byte[] bytes) => Encrypt(bytes, InitializeCloudSaveEncryptor());

    public static byte[] DecryptCloudSaveData(byte[] bytes) => Decrypt(bytes, InitializeCloudSaveEncryptor());

    public static byte[] Encrypt(byte[] bytes, Encryptor encryptor) => encryptor.Encrypt(bytes);

    public static byte[] Decrypt(byte[] bytes, Encryptor encryptor) => encryptor.Decrypt(bytes);

    public static Encryptor InitializeGameDataEncryptor() =>
        Kept.GameDataEncryptor ??= new(
            SettingBytes(GameSettings.GameKey, SaveFileKeySizeInBytes, "GLOAMERY_GAME_KEY"),
            IV
        );

    public static Encryptor InitializeSaveFileEncryptor() =>
        Kept.SaveFileEncryptor ??= new(GenerateSaveFileEncryptorKey(), IV);

    /// <summary>
    /// The sign-in check and the player id count only when the encryptor is built. After a change
    /// of player, Dispose must run before the key can follow the new id.
    /// </summary>
    public static Encryptor InitializeCloudSaveEncryptor() =>
        Kept.CloudSaveEncryptor ??= new(GenerateCloudSaveEncryptorKey(), IV);

    public static byte[] GenerateSaveFileEncryptorKey() => KeyFor(SystemInfo.DeviceId);

    public static byte[] GenerateCloudSaveEncryptorKey() =>
        CloudServicesUtils.IsAuthenticated()
            ? KeyFor(CloudServicesUtils.GetPlayerId())
            : throw new Exception("The cloud services are not authenticated.");

    /// <summary>Forgets the encryptors; each is built again on its next use.</summary>
    public static void Dispose() => Kept.GameDataEncryptor = Kept.SaveFileEncryptor = Kept.CloudSaveEncryptor = null;

    /// <summary>
    /// Fits prefix plus id to exactly 32 bytes, then reverses them. Longer text loses its end;
    /// shorter text is padded with zeros, so 20 bytes give 12 zeros followed by the text backwards.
    /// Changing any step makes existing saves undecryptable.
    /// </summary>
    private static byte[] KeyFor(string ownerId)
    {
        var key = Encoding.UTF8.GetBytes(GameSettings.SaveKeyPrefix + ownerId);
        Array.Resize(ref key, SaveFileKeySizeInBytes);
        Array.Reverse(key);
        return key;
    }

    /// <summary>
    /// Length is counted in UTF-8 bytes, so "é" counts as two.
    /// </summary>
    private static byte[] SettingBytes(string text, int length, string name) =>
        Encoding.UTF8.GetBytes(text) is var bytes && bytes.Length == length
            ? bytes
            : throw new InvalidOperationException($"The setting {name} must be {length} ASCII characters long.");

    private sealed class Encryptors
    {
        public Encryptor? GameDataEncryptor;
        public Encryptor? SaveFileEncryptor;
        public Encryptor? CloudSaveEncryptor;
    }
}
