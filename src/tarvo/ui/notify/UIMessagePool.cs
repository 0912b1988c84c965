using Tarvo.Kit.Core;
using VekGameKit.UI;

namespace Tarvo.UI.Notify;

/// <summary>The pool of toast strips.</summary>
public sealed class UIMessagePool : GenericPool<UIMessage>;
