/*
 * Merges two to seven streams of any types into one that emits a unit for every value of every
 * source. The overload for two does the work, and each larger one passes all but its last source
 * to smaller overloads and then adds the last.
 */
namespace Velmora.Client.Shell.Ui;

// One signal for every value of any source, for screens that refresh as a whole.
public static partial class UIExtensions
{
    /// <summary>
    /// The values are dropped, so a subscriber can't tell which source fired. Nothing is batched:
    /// three sources that each emit on subscription give three signals, and so three refreshes.
    /// </summary>
    public static Observable<Unit> MergeUnit<T1, T2>(this Observable<T1> first, Observable<T2> second) =>
        first.AsUnitObservable().Merge(second.AsUnitObservable());

    public static Observable<Unit> MergeUnit<T1, T2, T3>(this Observable<T1> a, Observable<T2> b, Observable<T3> c) =>
        a.MergeUnit(b).MergeUnit(c);

    public static Observable<Unit> MergeUnit<T1, T2, T3, T4>(
        this Observable<T1> a,
        Observable<T2> b,
        Observable<T3> c,
        Observable<T4> d
    ) => a.MergeUnit(b, c).MergeUnit(d);

    public static Observable<Unit> MergeUnit<T1, T2, T3, T4, T5>(
        this Observable<T1> a,
        Observable<T2> b,
        Observable<T3> c,
        Observable<T4> d,
        Observable<T5> e
    ) => a.MergeUnit(b, c, d).MergeUnit(e);

    public static Observable<Unit> MergeUnit<T1, T2, T3, T4, T5, T6>(
        this Observable<T1> a,
        Observable<T2> b,
        Observable<T3> c,
        Observable<T4> d,
        Observable<T5> e,
        Observable<T6> f
    ) => a.MergeUnit(b, c, d, e).MergeUnit(f);

    public static Observable<Unit> MergeUnit<T1, T2, T3, T4, T5, T6, T7>(
        this Observable<T1> a,
        Observable<T2> b,
        Observable<T3> c,
        Observable<T4> d,
        Observable<T5> e,
        Observable<T6> f,
        Observable<T7> g
    ) => a.MergeUnit(b, c, d, e, f).MergeUnit(g);
}
