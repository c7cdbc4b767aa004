/*
 * Holds the report's wording, one ReportTexts for each language. Report picks a Summary and an
 * Advice by the overall evaluation and a Score text by one game's band, so the four wordings in a
 * set must stay distinct. It joins the notice, summary and advice with "##", so each must read as
 * complete sentences by itself. The mark *player* is passed on as it stands and must keep its
 * exact spelling and asterisks in every translation. A change of meaning in one language has to be
 * carried to the others by hand.
 */
namespace Harklet.LocalPortal;

internal sealed partial record ReportTexts
{
    // Worded so that Australian, British and American spelling agree.
    private static readonly ReportTexts English = new(
        PracticeNotice: "This is a practice result, not a validated hearing test. "
            + "Anyone worried about their hearing should see a hearing professional.",
        Summary: new(
            Pass: "*player* scored in the pass range in all three games.",
            Inconclusive: "The result for *player* is not clear.",
            Fail: "*player* scored below the pass range in at least one game.",
            Invalid: "There were not enough answers to give *player* a result."),
        Advice: new(
            Pass: "If you notice any trouble with hearing, have it checked, whatever this score says.",
            Inconclusive: "Try again on another day, in a quiet room. If the result is the same, have a hearing check.",
            Fail: "Noise or tiredness can lower a score. A doctor or an audiologist can check hearing properly.",
            Invalid: "Check the headphones, find a quiet room and play all the games again."),
        ToneMissing: "The helicopter game was not finished, so this screening cannot count as a pass.",
        ScoresIntro: "Each game has its own practice score. Higher is better, and the lowest one is the overall score.",
        Quiet: new("Speech in quiet", "The balloon game finds the softest words that *player* can make out with each ear."),
        Tone: new("Tone in noise", "The helicopter game finds the faintest beep that *player* can hear in noise."),
        Speech: new("Speech in noise", "The animal game finds how well *player* picks out words in noise."),
        Score: new(
            Pass: "This score is in the pass range.",
            Inconclusive: "This score is just under the pass range.",
            Fail: "This score is below the pass range.",
            Invalid: "This game was not finished, so it has no score."),
        WorseEar: "Weaker ear",
        BetterEar: "Better ear");

    /// <summary>
    /// The vocabulary is Latin American: "audífonos" means headphones here, but hearing aids in
    /// Spain, where "puntaje" would be "puntuación". The reader is addressed as "usted" throughout
    /// ("consulte", "pida", "revise"), so new sentences should be too. No adjective or participle
    /// agrees with *player*, so the sentences fit a boy or a girl. In the Score texts, "un poco" is
    /// all that parts Inconclusive from Fail.
    /// </summary>
    private static readonly ReportTexts Spanish = new(
        PracticeNotice: "Este es un resultado de práctica, no una prueba auditiva validada. "
            + "Si le preocupa la audición de alguien, consulte a un profesional.",
        Summary: new(
            Pass: "*player* quedó dentro del rango de aprobación en los tres juegos.",
            Inconclusive: "El resultado de *player* no es claro.",
            Fail: "*player* quedó por debajo del rango de aprobación en al menos un juego.",
            Invalid: "No hubo suficientes respuestas para darle un resultado a *player*."),
        Advice: new(
            Pass: "Si nota alguna dificultad para oír, pida una revisión, sea cual sea este puntaje.",
            Inconclusive: "Repita otro día, en un lugar silencioso. Si el resultado es el mismo, pida una revisión auditiva.",
            Fail: "El ruido o el cansancio pueden bajar el puntaje. Un médico o un audiólogo puede revisar bien la audición.",
            Invalid: "Revise los audífonos, busque un lugar silencioso y repita todos los juegos."),
        ToneMissing: "El juego del helicóptero no se terminó, así que este tamizaje no puede contar como aprobado.",
        ScoresIntro: "Cada juego tiene su puntaje de práctica. Cuanto más alto, mejor; el más bajo es el puntaje general.",
        Quiet: new(
            "Palabras en silencio",
            "El juego de los globos busca las palabras más suaves que *player* oye con cada oído."),
        Tone: new("Tono en ruido", "El juego del helicóptero busca el pitido más débil que *player* oye entre el ruido."),
        Speech: new(
            "Palabras en ruido", "El juego de los animales mide qué tan bien *player* distingue palabras entre el ruido."),
        Score: new(
            Pass: "Este puntaje está dentro del rango de aprobación.",
            Inconclusive: "Este puntaje está un poco por debajo del rango de aprobación.",
            Fail: "Este puntaje está por debajo del rango de aprobación.",
            Invalid: "Este juego no se terminó, así que no tiene puntaje."),
        WorseEar: "Oído más débil",
        BetterEar: "Mejor oído");

    /// <summary>
    /// Verbs agree with the scores, the result or the game, not with *player*, so the sentences
    /// need no form for a boy or a girl; "لدى" ties the name to the ear or the hearing without a
    /// pronoun. The advice speaks to the reader in the masculine singular imperative. The text runs
    /// right to left but is stored in reading order, so an editor may show the Latin mark, its
    /// asterisks and the quotes in odd places: judge an edit by the stored order, not by its look.
    /// </summary>
    private static readonly ReportTexts Arabic = new(
        PracticeNotice: "هذه نتيجة تدريبية وليست اختبار سمع معتمدًا. "
            + "على كل من يقلق بشأن سمعه أن يراجع اختصاصي سمع.",
        Summary: new(
            Pass: "جاءت درجات *player* ضمن نطاق النجاح في الألعاب الثلاث.",
            Inconclusive: "نتيجة *player* غير واضحة.",
            Fail: "جاءت درجة *player* دون نطاق النجاح في لعبة واحدة على الأقل.",
            Invalid: "لم تكن الإجابات كافية لحساب نتيجة *player*."),
        Advice: new(
            Pass: "إذا لاحظت أي صعوبة في السمع فاطلب فحصه، مهما كانت هذه الدرجة.",
            Inconclusive: "أعد المحاولة في يوم آخر في غرفة هادئة. وإذا تكررت النتيجة فاطلب فحصًا للسمع.",
            Fail: "قد يخفض الضجيج أو التعب الدرجة. يستطيع الطبيب أو اختصاصي السمع فحص السمع بدقة.",
            Invalid: "تحقق من سماعات الرأس، واختر غرفة هادئة، ثم أعد الألعاب كلها."),
        ToneMissing: "لم تكتمل لعبة المروحية، لذلك لا يمكن اعتبار هذا الفحص ناجحًا.",
        ScoresIntro: "لكل لعبة درجة تدريبية خاصة بها. الأعلى أفضل، وأدنى درجة هي الدرجة العامة.",
        Quiet: new("الكلام في الهدوء", "تحدد لعبة المناطيد أخفت كلمات يمكن لكل أذن تمييزها لدى *player*."),
        Tone: new("النغمة في الضجيج", "تحدد لعبة المروحية أخفت صفير يمكن سماعه وسط الضجيج لدى *player*."),
        Speech: new("الكلام في الضجيج", "تقيس لعبة الحيوانات قدرة *player* على تمييز الكلمات وسط الضجيج."),
        Score: new(
            Pass: "هذه الدرجة ضمن نطاق النجاح.",
            Inconclusive: "هذه الدرجة أقل بقليل من نطاق النجاح.",
            Fail: "هذه الدرجة دون نطاق النجاح.",
            Invalid: "لم تكتمل هذه اللعبة، لذلك ليست لها درجة."),
        WorseEar: "الأذن الأضعف",
        BetterEar: "الأذن الأفضل");

    /// <summary>
    /// Written in simplified characters. Chinese puts no spaces between words, so *player* touches
    /// its neighbours and the two halves of the notice join without the space that the Spanish and
    /// Arabic ones need. Requests use "请" with no word for "you", and no pronoun stands for the
    /// player, which avoids choosing between "他" and "她". In the Score texts the single character
    /// "略" separates Inconclusive, just under the range, from Fail, below it.
    /// </summary>
    private static readonly ReportTexts Mandarin = new(
        PracticeNotice: "这是练习结果，并非经过验证的听力测试。"
            + "如对听力有任何担心，请咨询听力专业人员。",
        Summary: new(
            Pass: "*player*在三个游戏中的得分都在通过范围内。",
            Inconclusive: "*player*的结果尚不明确。",
            Fail: "*player*至少有一个游戏的得分低于通过范围。",
            Invalid: "作答次数不足，无法为*player*给出结果。"),
        Advice: new(
            Pass: "无论得分如何，只要发现听力有困难，都请去做检查。",
            Inconclusive: "请改天在安静的房间里再试一次。如果结果相同，请去做听力检查。",
            Fail: "噪声或疲劳都可能使得分偏低。医生或听力师可以做正式的听力检查。",
            Invalid: "请检查耳机，找一个安静的房间，重新完成所有游戏。"),
        ToneMissing: "直升机游戏没有完成，因此本次筛查不能算作通过。",
        ScoresIntro: "每个游戏都有各自的练习得分。得分越高越好，最低的一项即为总得分。",
        Quiet: new("安静中的言语", "热气球游戏测量*player*每只耳朵能听出的最轻的词语。"),
        Tone: new("噪声中的纯音", "直升机游戏测量*player*在噪声中能听到的最弱的提示音。"),
        Speech: new("噪声中的言语", "动物游戏测量*player*在噪声中分辨词语的能力。"),
        Score: new(
            Pass: "此项得分在通过范围内。",
            Inconclusive: "此项得分略低于通过范围。",
            Fail: "此项得分低于通过范围。",
            Invalid: "这个游戏没有完成，因此没有得分。"),
        WorseEar: "较弱耳",
        BetterEar: "较好耳");

    /// <summary>
    /// Written in traditional characters and in formal written Chinese, with "是", "的" and "沒有"
    /// rather than the spoken Cantonese "係", "嘅" and "冇". It is not the Mandarin set with its
    /// characters converted: noise is "噪音" and not "噪声", an audiologist "聽力學家" and not "听力师", to
    /// measure "量度" and not "测量", the better ear "較佳耳" and not "较好耳". Converting an edited Mandarin
    /// sentence would therefore bring in the wrong terms. As there, "略" alone tells the
    /// Inconclusive score from the Fail one.
    /// </summary>
    private static readonly ReportTexts Cantonese = new(
        PracticeNotice: "這是練習結果，並非經驗證的聽力測試。"
            + "如對聽力有任何擔心，請諮詢聽力專業人員。",
        Summary: new(
            Pass: "*player*在三個遊戲中的得分都在通過範圍內。",
            Inconclusive: "*player*的結果尚未明確。",
            Fail: "*player*至少有一個遊戲的得分低於通過範圍。",
            Invalid: "作答次數不足，無法為*player*提供結果。"),
        Advice: new(
            Pass: "無論得分如何，只要發現聽力有困難，都請接受檢查。",
            Inconclusive: "請改天在安靜的房間再試一次。如果結果相同，請接受聽力檢查。",
            Fail: "噪音或疲倦都可能令得分偏低。醫生或聽力學家可以進行正式的聽力檢查。",
            Invalid: "請檢查耳機，找一個安靜的房間，重新完成所有遊戲。"),
        ToneMissing: "直升機遊戲尚未完成，因此這次篩查不能算作通過。",
        ScoresIntro: "每個遊戲都有各自的練習得分。得分越高越好，最低的一項就是總分。",
        Quiet: new("安靜中的言語", "熱氣球遊戲量度*player*每隻耳朵能聽出的最輕聲的詞語。"),
        Tone: new("噪音中的純音", "直升機遊戲量度*player*在噪音中能聽到的最微弱的提示音。"),
        Speech: new("噪音中的言語", "動物遊戲量度*player*在噪音中分辨詞語的能力。"),
        Score: new(
            Pass: "這項得分在通過範圍內。",
            Inconclusive: "這項得分略低於通過範圍。",
            Fail: "這項得分低於通過範圍。",
            Invalid: "這個遊戲尚未完成，因此沒有得分。"),
        WorseEar: "較弱耳",
        BetterEar: "較佳耳");
}
