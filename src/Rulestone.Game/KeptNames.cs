// The names the game keeps exactly as they are spelled. Level files, saved progress, scripts, tests and callers
// rely on them, so they are never "fixed". This file is the one place that lists them.
//
// Names that break the naming rules of .editorconfig are exempted below, one by one:
//   rect (GameBase, GameGridItem), forward (RealObject), show and hide (ExitGame), levelCreator (LevelCofig),
//   the static instance fields of GameGrid and MoveManager, leveldatas (LevelDataManager).
//
// Names that pass the rules but read like slips, kept all the same:
//   LoadLeverCreator, leverCreators, leveCreator, LevelCofig, DirecitonExtensions, Posion_SevenWord,
//   UpdataLevelTipStatus, Execure (and every Execure…_After), AddReccord, GameBaseObjctID, RealObjectPositon,
//   NeightborRealObjects, DownButonDown, UPButtonDown, ShowTipsPanle, HandleConig, buttonSettng, settingslider,
//   NornalSprite, ChangeToNornal, HightSprite, HightLightWords, LowLghtWords, LowAndHightLightSprite, WallSprtes,
//   GeObjectSprite, PannelHeight, PannelWidth, ADNOReadySprite, ADBBtnReady, Buttonscale, Bgmplay, ishighLight,
//   isfailLoad, isShowObj, toogle, Jocker (JockerLaugh, JockerStopLaugh, IsJockerLaugh, JockerLaughSource), Skrull.
using System.Diagnostics.CodeAnalysis;

[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Kept name", Scope = "member", Target = "~P:Rulestone.Game.Board.GameBase.rect")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Kept name", Scope = "member", Target = "~P:Rulestone.Game.Board.GameGridItem.rect")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Kept name", Scope = "member", Target = "~P:Rulestone.Game.Board.RealObject.forward")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Kept name", Scope = "member", Target = "~M:Rulestone.Game.Ui.Screens.ExitGame.show")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Kept name", Scope = "member", Target = "~M:Rulestone.Game.Ui.Screens.ExitGame.hide")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Kept name", Scope = "member", Target = "~P:Rulestone.Game.Ui.Screens.LevelCofig.levelCreator")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Kept name", Scope = "member", Target = "~F:Rulestone.Game.Board.GameGrid.instance")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Kept name", Scope = "member", Target = "~F:Rulestone.Game.Movement.MoveManager.instance")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Kept name", Scope = "member", Target = "~F:Rulestone.Game.Progress.LevelDataManager.leveldatas")]
