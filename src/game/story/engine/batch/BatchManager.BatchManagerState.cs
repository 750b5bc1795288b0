namespace Amberlane.Game;

public sealed partial class BatchManager
{
    /// <summary>What has yet to reach the server. A batch type is in both maps or in neither.</summary>
    public sealed class BatchManagerState : IRecord
    {
        public Dictionary<BatchType, List<BookBatchPayload.Choice>> Batches = [];

        /// <summary>The reading positions, by book id.</summary>
        public Dictionary<BatchType, Dictionary<string, BookBatchPayload.BookCurrentData>> BatchesInfo = [];

        /// <summary>
        /// What arrived while a batch was full, oldest first. It is kept with the batch, so that a quit before the
        /// server has accepted that batch loses none of it; files written without it read as nothing waiting.
        /// </summary>
        public List<WaitingComponent> Waiting = [];

        /// <summary>Keeps whatever arrived while the payload was on its way.</summary>
        public void RemoveSent(BatchType type, BookBatchPayload sent)
        {
            var choices = Batches.GetOrCreate(type);
            var positions = BatchesInfo.GetOrCreate(type);
            sent.Cmds.ForEach(choice => choices.Remove(choice));
            foreach (var (bookId, _) in sent.Currents.Where(position => positions.Contains(position)))
            {
                positions.Remove(bookId);
            }

            if (choices.Count == 0 && positions.Count == 0)
            {
                Batches.Remove(type);
                BatchesInfo.Remove(type);
            }
        }
    }
}
