namespace FruitMerge.Client.Framework.Msg;

/// <summary>What the common dialog shows and runs: posted with <c>AppMsg.OpenCommonDialog</c>.</summary>
public sealed record CommonDialogArgs(string Content, string ConfirmText, string CancelText, Action? OnConfirm, Action? OnCancel);
