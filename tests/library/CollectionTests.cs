/*
 * Replays random lists of numbers on YList and YQueue and on the standard List and Queue, which
 * serve as the model. One number is one operation for both sides, so the four containers go
 * through the same history. Contents are compared at the end, while what Dequeue returns or throws
 * is checked on the way.
 */
using CsCheck;

namespace Quillanor.Tests.Library;

public sealed class CollectionTests
{
    /// <summary>Mostly additions, so that the containers grow several times: 0 clears, and a negative number removes.</summary>
    private static readonly Gen<int[]> Operations =
        Gen.Frequency((1, Gen.Const(0)), (50, Gen.Int[-9, -1]), (150, Gen.Int[1, 9])).Array[0, 300];

    [Fact]
    public void The_list_and_the_queue_behave_like_the_standard_ones() => Operations.Sample(operations =>
    {
        var (list, queue, modelList, modelQueue) = (new YList<int>(), new YQueue<int>(), new List<int>(), new Queue<int>());
        foreach (var number in operations)
        {
            if (number > 0)
            {
                Array.ForEach<Action<int>>([list.Add, queue.Enqueue, modelList.Add, modelQueue.Enqueue], add => add(number));
            }
            else if (number == 0)
            {
                Array.ForEach<Action>([list.Clear, queue.Clear, modelList.Clear, modelQueue.Clear], clear => clear());
            }
            else
            {
                // With values from 1 to 9, long lists hold duplicates: for -3 both lists must drop
                // the first 3 and keep later ones.
                list.Remove(-number);
                modelList.Remove(-number);
                // The model is asked first, because its answer decides whether the tested queue
                // must return the same front or throw.
                if (modelQueue.TryDequeue(out var front))
                    Assert.Equal(front, queue.Dequeue());
                else
                    Assert.Throws<InvalidOperationException>(() => queue.Dequeue());
            }
        }
        Assert.Equal(modelList, list);
        Assert.Equal(modelQueue, queue);
    });
}
