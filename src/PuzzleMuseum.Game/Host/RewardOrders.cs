namespace PuzzleMuseum.Game.Host;

/// <summary>The order numbers a request to the host carries, and what a granted answer pays.</summary>
public static class RewardOrders
{
    /// <summary>No request pending.</summary>
    public const int None = 99;

    /// <summary>Video orders of the hub and its games (<see cref="Service"/>).</summary>
    public static class HubVideo
    {
        public const int Coins = 1;
        public const int JumpRevive = 2;
        public const int KnifeContinue = 3;
        public const int StickRevive = 4;
        public const int SnakeContinue = 5;
        public const int Apples = 7;
    }

    /// <summary>Rating orders of the hub and its games (<see cref="Service"/>).</summary>
    public static class HubRating
    {
        /// <summary>Coins, and the stick game unlocked.</summary>
        public const int Coins = 1;
        public const int UnlockStickGame = 2;
    }

    /// <summary>Video orders of the puzzle (<see cref="Service_icon"/>).</summary>
    public static class PuzzleVideo
    {
        public const int Keys5 = 11;
        public const int PictureHint = 12;
        public const int NumberHint = 13;
        /// <summary>The catalogue's video keys, straight into the key count.</summary>
        public const int AdKeys = 14;
        public const int Keys10 = 15;
        public const int Keys15 = 16;
        public const int Keys20 = 17;
        /// <summary>Ten keys straight into the key count.</summary>
        public const int TenKeys = 18;
        /// <summary>Three best-next-slide hints on the play screen.</summary>
        public const int BestMoveHint = 19;
    }

    /// <summary>Rating orders of the puzzle (<see cref="Service_icon"/>).</summary>
    public static class PuzzleRating
    {
        public const int Coins = 1;
        public const int UnlockStickGame = 2;
    }

    public const int VideoCoins = 500;
    public const int RatingCoins = 5000;
    public const int VideoApples = 50;
    public const int TenKeysAmount = 10;

    /// <summary>The record slot that says the stick game is unlocked.</summary>
    public const int StickGameRecordSlot = 6;
}
