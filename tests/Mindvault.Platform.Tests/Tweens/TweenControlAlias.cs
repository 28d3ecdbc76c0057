// The fixture names the world's runner Tweens, so the static facade gets its own name here.
global using TweenControl = Mindvault.Platform.Tweens;
