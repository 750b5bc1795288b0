namespace Amberlane.Game;

public sealed partial class NetLoggingManager
{
    /// <summary>The errors met under one version of the game. Entries are never removed, only marked as sent.</summary>
    public sealed class LogList : IRecord
    {
        public string? appVersion;
        public List<LogItem> list = [];

        /// <summary>Returns whether the text was new, and so was added.</summary>
        public bool Add(string mes, long time, bool sended)
        {
            if (IsExist(mes))
            {
                return false;
            }

            list.Add(new LogItem { time = time, mes = mes, sended = sended });
            return true;
        }

        public bool IsExist(string mes) => list.Exists(entry => entry.mes == mes);

        /// <summary>One error, with the Unix second at which it was first met.</summary>
        public sealed class LogItem : IRecord
        {
            public long time;
            public string mes = "";
            public bool sended;
        }
    }
}
