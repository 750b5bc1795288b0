namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    /// <summary>A day pass for one book. Times are in seconds.</summary>
    public sealed class DayPassInfo
    {
        public string id = null!;
        public string type = null!;
        public string book = null!;
        public bool @new;
        public long tillEnd;
        public int duration;

        public override string ToString() => $"[DayPass: {id}, {type}, {book}, {@new},  {tillEnd}, {duration} ]";
    }
}
